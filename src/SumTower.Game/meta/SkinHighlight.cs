using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps the shine on the selected look of a family: every frame, when the selection key holds a look of the family
/// (0 … <see cref="LastIndex"/>), that look's highlight shows and every other hides; an absent key or a value
/// outside the family leaves the highlights as they are. The explosion and trail cards use it as it stands; the
/// skin screens through <see cref="SetTower"/> and <see cref="SetPlayers"/>.
/// </summary>
public class SkinHighlight : Component
{
    /// <summary>The highlight of each look, by look number (look 0 is the family's starter).</summary>
    public GameObject?[] shines = [];

    /// <summary>The store key holding the selected look.</summary>
    public string key = ProgressKeys.Tower;

    /// <summary>The highest look number of the family.</summary>
    public int LastIndex => shines.Length - 1;

    /// <summary>Stores <paramref name="index"/> as the selection, without a range or ownership check.</summary>
    public void Select(int index) => ProgressKeys.SetInt(key, index);

    protected override void Update()
    {
        if (!ProgressKeys.Has(key))
        {
            return;
        }

        int selected = ProgressKeys.GetInt(key);
        if (selected < 0 || selected > LastIndex)
        {
            return;
        }

        for (int i = 0; i < shines.Length; i++)
        {
            shines[i]?.SetActive(i == selected);
        }
    }
}
