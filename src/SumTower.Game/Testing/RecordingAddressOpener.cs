namespace SumTower.Game;

/// <summary>Opens nothing: remembers every address the game asked to open, in order.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string address) => Opened.Add(address);
}
