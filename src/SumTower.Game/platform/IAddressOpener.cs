namespace SumTower.Game;

/// <summary>Opens an address (a store page) in the system's browser. The game passes only addresses from its configuration.</summary>
public interface IAddressOpener
{
    void Open(string address);
}
