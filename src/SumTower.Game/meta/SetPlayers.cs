using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The hero-skin selection: stores the chosen skin under "Player" and keeps its shine on.</summary>
public sealed class SetPlayers : SkinHighlight
{
    public SetPlayers()
    {
        key = ProgressKeys.Player;
        shines = new GameObject?[ProgressKeys.PlayerSkinCount + 1];
    }

    /// <summary>The highlights: <c>RadialShine</c> belongs to skin 0, <c>RadialShine1</c> … to skins 1 ….</summary>
    public GameObject?[] RadialShine => shines;

    public void SetPlayer(int index) => Select(index);
}
