namespace Spire.Game.Data;

/// <summary>Why a copy of the game was kept in the backup history.</summary>
public enum BackupReason
{
    /// <summary>A file whose header could not be read.</summary>
    Unknown,
    /// <summary>After each hour of play.</summary>
    Hourly,
    /// <summary>Right after a rebirth.</summary>
    Rebirth,
    /// <summary>The game that an imported one replaced.</summary>
    BeforeImport,
    /// <summary>The game that a restored backup replaced.</summary>
    BeforeRestore,
}
