using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// A field scene's themed backdrop: a still sky and its light riding with the camera, then looping strips of clouds,
/// far land, near land, props and ground, each three tiles of <see cref="MoveBackground"/> on a
/// <see cref="ParallaxLayer"/>. In a scene whose camera scrolls (the run field, the raid) each strip is held back by its
/// depth; in a battle, whose camera stands still, the clouds and the far land drift slowly instead. Battles add a river
/// with its bridge where the level has one. A theme is one of <see cref="Themes"/>; any other name wears the meadow.
/// </summary>
public static class SceneryPart
{
    public const string Meadow = "meadow";
    public const string Autumn = "autumn";
    public const string Frost = "frost";
    public const string Fire = "fire";
    public const string Desert = "desert";

    /// <summary>The run field's own calm evening, muted so the bright platforms in front stand out.</summary>
    public const string Dusk = "dusk";

    /// <summary>Every theme a backdrop can wear; a level's theme must be one of them.</summary>
    public static readonly IReadOnlyList<string> Themes = [Meadow, Autumn, Frost, Fire, Desert, Dusk];

    /// <summary>
    /// Width of one tile: wider than the view of any window up to 2.6:1 (the field camera shows 10 units up and
    /// down), which three looping tiles need to cover it.
    /// </summary>
    public const float TileWidth = 26f;

    /// <summary>How far neighbouring tiles overlap, so no hairline opens between them.</summary>
    public const float Overlap = 0.02f;

    public const float SkyHeight = 10.4f;

    /// <summary>The half height of the view the sky is painted for (a battle's and the run field's camera).</summary>
    public const float BattleViewHalfHeight = 5f;

    /// <summary>The river's middle, this far right of the hero: where the monsters cross the bridge.</summary>
    public const float RiverFromHero = 9f;

    public const float RiverWidth = 3.2f;

    /// <summary>The bridge climbs into place by this much a frame, the water sinks into its bed by this much.</summary>
    public const float BridgeStep = 0.05f;

    public const float WaterStep = -0.03f;

    /// <summary>Sorting orders of the pieces, behind everything that plays.</summary>
    private const int SkyOrder = -100;

    private const int GroundOrder = -90;

    /// <summary>One strip: its layer name, height, bottom above the ground line, depth when scrolling and drift in a battle.</summary>
    private readonly record struct Strip(string Layer, float Height, float Bottom, float Depth, float Drift, int Order);

    private static readonly Strip[] Strips =
    [
        new("clouds", 3.6f, 5.2f, 0.04f, 0.22f, -98),
        new("far", 5f, 1.3f, 0.12f, 0.035f, -97),
        new("near", 3.4f, -0.2f, 0.35f, 0f, -96),
        new("props", 2.8f, 0.35f, 0.6f, 0f, -95),
        new("ground", 2.9f, -2f, 0.85f, 0f, GroundOrder),
    ];

    /// <summary>
    /// What drifts through each world's air in front of its backdrop and behind everything that plays: petals,
    /// leaves, snow, rising embers, blown sand. A looping effect high over (embers: under) the view, spread across
    /// it; the run's calm evening has none. Drawn from the effects' own random stream, so the play is untouched.
    /// </summary>
    private static readonly Dictionary<string, (BurstLook Look, float Rate, float Height)> Weather = new(StringComparer.Ordinal)
    {
        [Meadow] = (Drift(0.42f, 0.35f, 0.7f, 250f, 14f, Color.Rgb(255, 255, 255, 230)), 1.2f, 5.6f),
        [Autumn] = (Drift(0.6f, 0.6f, 1.05f, 245f, 12f, Color.white), 2.6f, 5.6f),
        [Frost] = (Drift(0.4f, 0.5f, 0.9f, 268f, 13f, Color.Rgb(255, 255, 255, 235)), 9f, 5.6f),
        [Fire] = (Drift(0.36f, 0.5f, 1.2f, 92f, 9f, Color.Rgb(255, 200, 120)) with { Style = ParticleStyle.Glowing(ArtKeys.WorldLayer(Fire, "fleck")), EndSize = 0.06f }, 3.5f, -5.6f),
        [Desert] = (Drift(0.24f, 0.9f, 1.6f, 188f, 8f, Color.Rgb(255, 240, 210, 200)), 2f, 0f),
    };

    private static BurstLook Drift(float size, float speedMin, float speedMax, float direction, float lifetime, Color start) =>
        new(default, 0, 5f, lifetime, speedMin, speedMax, size, size * 0.8f, start, start.WithAlpha(0f), GroundOrder + 4, direction, 36f, SizeVariation: 0.4f, LifetimeVariation: 0.2f, SpinMin: -120f, SpinMax: 120f);

    /// <summary>The theme a name stands for: itself when it is one, otherwise the meadow, with a warning in the log.</summary>
    public static string Resolve(string? theme)
    {
        if (theme is not null && Themes.Contains(theme, StringComparer.Ordinal))
        {
            return theme;
        }

        Debug.LogWarning($"Scenery theme '{theme}' is not one of {string.Join(", ", Themes)}; the meadow is shown.");
        return Meadow;
    }

    /// <summary>
    /// The backdrop of <paramref name="theme"/> for the field camera <paramref name="cameraGo"/>, its land standing on
    /// the ground line <paramref name="groundY"/> (world units). <paramref name="scrolling"/>: the camera travels (run
    /// field, raid), so the strips are held back by depth; otherwise (a battle) the far ones drift.
    /// </summary>
    public static SceneryHandles Build(SceneBuildContext context, GameObject cameraGo, string theme, float groundY, bool scrolling)
    {
        theme = Resolve(theme);
        context.PrepareArt(ArtKeys.WorldPrefix + theme + "/");
        var root = new GameObject("Scenery");

        // the sky and its light never move on the screen; a camera that sees farther than a battle's (the raid's)
        // gets them grown to its view
        var cam = cameraGo.transform;
        float viewScale = MathF.Max(1f, (cameraGo.GetComponent<Camera>()?.orthographicSize ?? BattleViewHalfHeight) / BattleViewHalfHeight);
        Still(cam, "Background", ArtKeys.WorldLayer(theme, "sky"), SkyOrder, viewScale);
        Still(cam, "Light", ArtKeys.WorldLayer(theme, "light"), SkyOrder + 1, viewScale);

        if (Weather.TryGetValue(theme, out var weather))
        {
            Air(cam, theme, weather);
        }

        var layers = new List<ParallaxLayer>(Strips.Length);
        foreach (var strip in Strips)
        {
            layers.Add(Layer(root.transform, cam, theme, Grown(strip, viewScale), groundY - cam.position.Y, scrolling, viewScale));
        }

        return new SceneryHandles(root, theme, layers);
    }

    /// <summary>
    /// A river across the battle field at <paramref name="x"/>: the water sinks into its bed and the bridge over it
    /// climbs into place as the level starts (<see cref="MooveWater"/>, <see cref="MooveBridge"/>), and the monsters
    /// walk over the bridge on the ground line <paramref name="groundY"/>.
    /// </summary>
    public static GameObject River(string theme, float x, float groundY)
    {
        theme = Resolve(theme);
        var river = new GameObject("River");
        river.transform.position = new Vector3(x, groundY, 36f);

        // each piece is built 40 steps (water: 32) from where it comes to rest, half a step past its limit
        const float WaterTop = -1.45f;
        var waterBed = Child(river.transform, "WaterBed");
        waterBed.transform.localPosition = new Vector3(0f, WaterTop - (1.5f * WaterStep), 0f);
        var water = Child(waterBed.transform, "Water");
        water.transform.localPosition = new Vector3(0f, (1.5f * WaterStep) - (32f * WaterStep), 0f);
        Sprite(water, ArtKeys.WorldLayer(theme, "water"), new Vector2(RiverWidth, 2.2f), GroundOrder + 1);
        water.AddComponent<MooveWater>().height = WaterStep;

        const float DeckMiddle = -0.25f;
        var deck = Child(river.transform, "BridgeDeck");
        deck.transform.localPosition = new Vector3(0f, DeckMiddle - (1.5f * BridgeStep), 0f);
        var bridge = Child(deck.transform, "Bridge");
        bridge.transform.localPosition = new Vector3(0f, (1.5f * BridgeStep) - (40f * BridgeStep), 0f);
        Sprite(bridge, ArtKeys.WorldLayer(theme, "bridge"), new Vector2(RiverWidth + 1.2f, 1.3f), GroundOrder + 2);
        bridge.AddComponent<MooveBridge>().height = BridgeStep;
        return river;
    }

    private static void Air(Transform cam, string theme, (BurstLook Look, float Rate, float Height) weather)
    {
        var go = Child(cam, "Weather");
        go.transform.localPosition = new Vector3(0f, weather.Height, 30f);
        var look = weather.Look.Style.Sprite is null ? weather.Look with { Style = new ParticleStyle(ArtKeys.WorldLayer(theme, "fleck")) } : weather.Look;
        var p = AddBurst(go, look, playOnAwake: true);
        p.loop = true;
        p.emissionRate = weather.Rate;
        // a disc as wide as the widest view round the emitter, half of it over the view
        p.shapeRadius = TileWidth * 0.5f;
        p.maxParticles = 128;
    }

    private static void Still(Transform cam, string name, string art, int order, float scale)
    {
        var go = Child(cam, name);
        go.transform.localPosition = new Vector3(0f, 0f, 40f);
        Sprite(go, art, new Vector2(TileWidth + 1f, SkyHeight) * scale, order);
    }

    // for a wider view each strip is wider and taller where it stands (the ground downwards from its top edge, so
    // what plays on it keeps its footing)
    private static Strip Grown(Strip strip, float scale)
    {
        if (scale <= 1f)
        {
            return strip;
        }

        float height = strip.Height * scale;
        float bottom = strip.Order == GroundOrder ? strip.Bottom + strip.Height - height : strip.Bottom;
        return strip with { Height = height, Bottom = bottom };
    }

    private static ParallaxLayer Layer(Transform root, Transform cam, string theme, Strip strip, float groundFromView, bool scrolling, float scale)
    {
        var go = Child(root, "Layer-" + strip.Layer);
        var p = cam.position;
        go.transform.position = new Vector3(p.X, p.Y, 39f - (strip.Order * 0.01f));
        var layer = go.AddComponent<ParallaxLayer>();
        layer.view = cam;
        layer.depth = scrolling ? strip.Depth : 0f;
        layer.drift = scrolling ? strip.Drift * 0.5f : strip.Drift;
        var probe = Child(go.transform, "View");
        layer.probe = probe.transform;

        string art = ArtKeys.WorldLayer(theme, strip.Layer);
        float y = groundFromView + strip.Bottom + (strip.Height * 0.5f);
        for (int i = 0; i < 3; i++)
        {
            var tile = Child(go.transform, strip.Layer + (i + 1));
            // one behind the view, one on it, one ahead
            tile.transform.localPosition = new Vector3((i - 1) * ((TileWidth * scale) - Overlap), y, 0f);
            Sprite(tile, art, new Vector2(TileWidth * scale, strip.Height), strip.Order);
            var loop = tile.AddComponent<MoveBackground>();
            loop.camera = probe;
            loop.leftDistance = -3f * Overlap;
        }

        return layer;
    }

    private static void Sprite(GameObject go, string art, Vector2 size, int order)
    {
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = art;
        s.size = size;
        s.sortingOrder = order;
    }
}
