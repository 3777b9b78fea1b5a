using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Shell;

/// <summary>One row of the backup list, as its builder made it: when the copy was kept, why and how large, and its restore button.</summary>
public sealed record BackupRow(Node Row, Label When, Label Kind, Button Restore);
