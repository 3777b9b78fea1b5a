/*
 * Passes the command line to BalanceCommand and returns its result as exit code.
 */
using Spire.Balance;

return BalanceCommand.Run(args);
