/*
 * Hands "tower" runs to TowerScale, anything else to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Spire.Bench;

if (args.Length > 0 && args[0] == "tower")
{
    return TowerScale.Run(args[1..]);
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
