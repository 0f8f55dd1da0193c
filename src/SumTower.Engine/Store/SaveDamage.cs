namespace SumTower.Engine;

/// <summary>
/// The save was damaged when the store opened it: the damaged file was moved aside, and the store went on with the
/// backup (<paramref name="BackupUsed"/>) or, with no good backup, with empty progress.
/// </summary>
public sealed record SaveDamage(bool BackupUsed);
