using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Opens nothing: writes the address to the debug log instead (headless runs).</summary>
public sealed class LoggingAddressOpener : IAddressOpener
{
    public void Open(string address) => Debug.Log("Address.Open " + address);
}
