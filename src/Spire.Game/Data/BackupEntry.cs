namespace Spire.Game.Data;

/// <summary>One copy of the backup history: its slot, its place in the order copies were kept, why, when and its size.</summary>
public sealed record BackupEntry(int Slot, long Sequence, BackupReason Reason, DateTime? SavedAt, long Bytes);
