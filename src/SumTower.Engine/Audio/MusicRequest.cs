namespace SumTower.Engine;

/// <summary>
/// What the music should be doing now, handed to the host: the track to loop (null for silence) and whether it
/// plays lowered under an open popup.
/// </summary>
public readonly record struct MusicRequest(string? Track, bool Ducked);
