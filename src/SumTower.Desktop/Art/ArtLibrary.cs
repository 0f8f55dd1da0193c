namespace SumTower.Desktop.Art;

/// <summary>
/// Every art key the game draws, by name, and families of keys resolved by prefix ("skin/tower/12"). Painting is
/// pure managed code, so it is tested without a window and runs on worker threads.
/// </summary>
public sealed class ArtLibrary
{
    private readonly Dictionary<string, ArtRecipe> recipes = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, ArtRecipe?> Resolve)> families = [];

    private readonly List<string> listedFamilyKeys = [];

    /// <summary>Every fixed key and every key a family lists (the ones painted ahead of use).</summary>
    public IEnumerable<string> Keys => recipes.Keys.Concat(listedFamilyKeys);

    public void Add(string key, int width, int height, Action<ArtCanvas> paint) => recipes[key] = new ArtRecipe(width, height, paint);

    /// <summary>Keys that start with the prefix are resolved by the function (null = no such art).</summary>
    public void AddFamily(string prefix, Func<string, ArtRecipe?> resolve) => families.Add((prefix, resolve));

    /// <summary>A family of looks: the listed keys count among <see cref="Keys"/>; every key is resolved by the function.</summary>
    public void AddFamily(string prefix, IEnumerable<string> listed, Func<string, ArtRecipe?> resolve)
    {
        listedFamilyKeys.AddRange(listed);
        AddFamily(prefix, resolve);
    }

    public ArtRecipe? Find(string key)
    {
        if (recipes.TryGetValue(key, out var r))
        {
            return r;
        }

        foreach (var (prefix, resolve) in families)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                return resolve(key);
            }
        }

        return null;
    }

    /// <summary>Whether some painter makes this key.</summary>
    public bool Has(string key) => Find(key) is not null;

    public ArtCanvas? Paint(string key) => Find(key) is { } recipe ? Paint(recipe) : null;

    public static ArtCanvas Paint(ArtRecipe recipe)
    {
        var canvas = new ArtCanvas(recipe.Width, recipe.Height);
        recipe.Paint(canvas);
        return canvas;
    }
}
