namespace SumTower.Engine;

/// <summary>A request to play a sound, handed to the host.</summary>
public readonly record struct SoundRequest(string Clip, float Volume, float Pitch, bool IgnorePause, int SourceId, bool Stop);
