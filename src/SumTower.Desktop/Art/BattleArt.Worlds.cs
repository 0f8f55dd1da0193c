/*
 * Builds themed backdrop pieces on demand from a theme and a layer name. RegisterWorlds hands the
 * library a key list and ResolveWorld, which looks the layer up in WorldPieces and returns a
 * recipe bound to the theme. Painting starts only when that recipe runs, and the painters read the
 * theme's colours and kinds without changing them. Wave and Wrapped carry the seamless joins:
 * curves use the first, scattered things the second. Hash is called with a separate number range
 * for most kinds of detail, so scatter repeats between runs and themes.
 */
using System.Numerics;
using SumTower.Game;
using static SumTower.Desktop.Art.ArtKit;
using static SumTower.Desktop.Art.Scenery;

namespace SumTower.Desktop.Art;

/// <summary>
/// The themed field backdrops, "bg/world/THEME/LAYER": a sky, its light, and strips of clouds, far land, near land,
/// props and ground whose left and right edges meet, so three tiles side by side loop without a seam (every wave
/// runs a whole number of times across a strip, and whatever stands near an edge is painted again a width away);
/// then the river's water and bridge.
/// </summary>
public static partial class BattleArt
{
    /// <summary>
    /// Maps a key's last part to its canvas size and painter. Names are matched by exact case. A
    /// layer also has to be in the shared layer list to be counted among the listed keys, and a
    /// listed layer without an entry here would resolve to nothing.
    /// </summary>
    private static readonly Dictionary<string, (int Width, int Height, Action<ArtCanvas, SceneryTheme> Paint)> WorldPieces = new(StringComparer.Ordinal)
    {
        ["sky"] = (512, 200, PaintWorldSky),
        ["light"] = (1024, 400, PaintWorldLight),
        ["clouds"] = (1024, 144, PaintWorldClouds),
        ["far"] = (1024, 200, PaintWorldFar),
        ["near"] = (1536, 200, PaintWorldNear),
        ["props"] = (1536, 166, PaintWorldProps),
        ["ground"] = (1536, 172, PaintWorldGround),
        ["water"] = (256, 176, PaintWorldWater),
        ["bridge"] = (512, 152, PaintWorldBridge),
        ["fleck"] = (64, 64, PaintWorldFleck),
    };

    /// <summary>Every theme's pieces, listed so the contact sheet and the key check see them.</summary>
    internal static IEnumerable<string> WorldKeys =>
        from t in SceneryThemes.All from layer in ArtKeys.WorldLayers select ArtKeys.WorldLayer(t.Name, layer);

    /// <summary>
    /// The library copies the listed keys during this call, so the themes are read at registration,
    /// while recipes are made later, one for each lookup.
    /// </summary>
    private static void RegisterWorlds(ArtLibrary lib) => lib.AddFamily(ArtKeys.WorldPrefix, WorldKeys, ResolveWorld);

    internal static ArtRecipe? ResolveWorld(string key)
    {
        // The key must start with the prefix, which the library checks before calling. What
        // remains, such as "THEME/sky", has to split into exactly two parts; "THEME/sky/2" gives
        // three and returns null.
        var parts = key[ArtKeys.WorldPrefix.Length..].Split('/');
        // The length test comes first because it protects both index reads after it.
        if (parts.Length != 2 || SceneryThemes.Find(parts[0]) is not { } theme || !WorldPieces.TryGetValue(parts[1], out var piece))
        {
            return null;
        }

        return new ArtRecipe(piece.Width, piece.Height, c => piece.Paint(c, theme));
    }

    /// <summary>A wave running <paramref name="k"/> whole times across the canvas, so it meets itself at the edges.</summary>
    private static float Wave(ArtCanvas c, float x, int k, float phase) => MathF.Sin((x / c.Width * MathF.PI * 2f * k) + phase);

    /// <summary>Draws something at <paramref name="x"/>, and again a width away when it reaches over an edge.</summary>
    private static void Wrapped(ArtCanvas c, float x, float reach, Action<float> draw)
    {
        draw(x);
        // The reach must be at least as far as the drawing extends from x, or it is cut off at the
        // seam. The callback may run twice, so its random values must come from the loop index and
        // never from the x it receives, or the two halves would not match.
        if (x < reach)
        {
            draw(x + c.Width);
        }
        else if (x > c.Width - reach)
        {
            draw(x - c.Width);
        }
    }

    /// <summary>
    /// The sun is stored as fractions of the canvas. Sky (512 by 200) and light (1024 by 400) have
    /// the same proportions, so a sun at (0.75, 0.25) lands at (384, 50) and (768, 100), the same
    /// spot once both are stretched over one area.
    /// </summary>
    private static Vector2 SunAt(ArtCanvas c, SceneryTheme t) => V(t.Sun.X * c.Width, t.Sun.Y * c.Height);

    private static void PaintWorldSky(ArtCanvas c, SceneryTheme t) =>
        Sky(c, t.Look.Sky, SunAt(c, t), V(c.Width * 0.4f, c.Height * 0.6f), t.Look.Glow, 0.4f, null, softGlow: true);

    /// <summary>The light over the sky: a sun with its halo and rays, or a glow from below the horizon.</summary>
    private static void PaintWorldLight(ArtCanvas c, SceneryTheme t)
    {
        var look = t.Look;
        // An alpha of zero means the theme has no such glow. Otherwise it fades in from 45 percent
        // of the height, row 180 of 400, to its full strength at the bottom.
        if (t.HorizonGlow.A > 0)
        {
            float from = c.Height * 0.45f;
            Land(c, _ => from, t.HorizonGlow.WithAlpha(0), t.HorizonGlow, from, c.Height);
        }

        // A radius of zero or less means no sun, and the horizon glow above has already been
        // painted by then.
        if (t.SunRadius <= 0f)
        {
            return;
        }

        var sun = SunAt(c, t);
        // Halo, rays, inner glow and disc go on in that order, so the disc's edge stays crisp on
        // top of the soft light.
        GlowDisc(c, sun, t.SunRadius * 6f, look.Halo, 0.55f);
        if (look.Rays.A > 0)
        {
            Rays(c, sun, t.SunRadius * 11f, 14, 0.42f, look.Rays, 70, 8f, 0.85f);
        }

        GlowDisc(c, sun, t.SunRadius * 2f, look.Glow, 0.8f);
        c.Circle(sun, t.SunRadius, Paint.Vertical(look.SunTop, look.SunBottom));
    }

    private static void PaintWorldClouds(ArtCanvas c, SceneryTheme t)
    {
        var look = t.Look;
        bool smoke = t.Far == FarKind.Volcano;
        var shape = smoke ? SoftCloud : FairCloud;
        for (int i = 0; i < t.Clouds; i++)
        {
            // Each cloud gets an equal slot and strays up to 30 pixels from its middle: with four
            // clouds the slots are 256 wide and the first middle is at 128. With no clouds the
            // loop does not run, so nothing is divided by zero.
            float x = ((i + 0.5f) * c.Width / t.Clouds) + ((Hash(i + 1100) - 0.5f) * 60f);
            float y = 54f + (Hash(i + 1120) * 40f);
            float scale = 0.5f + (Hash(i + 1140) * 0.4f);
            // The addition belongs to the second choice only: smoke is always 215, other clouds
            // vary from 235 to just under 255.
            byte alpha = (byte)(smoke ? 215 : 235 + (Hash(i + 1160) * 20f));
            Wrapped(c, x, 200f, at => Cloud(c, V(at, y), scale, shape, look.CloudTop.WithAlpha(alpha), look.CloudTop.Lerp(look.CloudUnder, 0.45f).WithAlpha(alpha), look.CloudUnder.WithAlpha(alpha)));
        }
    }

    /// <summary>The far land: hazy hills, a forest ridge, snowy peaks, a smoking volcano or dunes, over a back ridge.</summary>
    private static void PaintWorldFar(ArtCanvas c, SceneryTheme t)
    {
        var look = t.Look;
        // Mixing in mist makes the back ridge paler than the ridge in front, which gives the
        // depth.
        var back = look.Far.Lerp(look.Mist, 0.45f);
        Land(c, x => 96f + (16f * Wave(c, x, 2, 0.7f)) + (9f * Wave(c, x, 5, 2.1f)), back, back.Lerp(look.FarShade, 0.5f), 80, 200);
        // These landmarks are drawn once, without a wrapped copy, so they must keep clear of both
        // edges; the volcano, for example, spans 300 to 900 of 1024. Hills and forest have no case
        // and get none. The ridge painted later hides the landmarks' feet.
        switch (t.Far)
        {
            case FarKind.Peaks:
                Peaks(c, 200, [(150f, 40f, 120f), (360f, 70f, 110f), (560f, 22f, 140f), (780f, 60f, 120f), (920f, 88f, 90f)], look.PeakLit, look.PeakShade, look.PeakSnow, 2f);
                break;
            case FarKind.Volcano:
                PaintVolcano(c, look, V(600, 40));
                break;
            case FarKind.Dunes:
                // a flat-topped mesa and a far pyramid in the haze
                c.Polygon([V(230, 200), V(262, 92), V(380, 92), V(412, 200)], look.FarRim.Lerp(look.Mist, 0.3f));
                c.Polygon([V(262, 92), V(380, 92), V(376, 102), V(266, 102)], look.FarShade);
                c.Polygon([V(690, 200), V(780, 84), V(870, 200)], look.Far.Lerp(look.Mist, 0.25f));
                c.Polygon([V(780, 84), V(870, 200), V(800, 200)], look.FarRim.Lerp(look.Mist, 0.25f));
                break;
        }

        float Ridge(float x) => 140f + (12f * Wave(c, x, 3, 1.1f)) + (7f * Wave(c, x, 7, 0.3f)) - (5f * Wave(c, x, 11, 0f));
        if (t.Far == FarKind.Forest)
        {
            // the forest's edge: hazy treetops crowding the ridge, which covers their lower halves
            for (int i = 0; i < 44; i++)
            {
                float x = (i * c.Width / 44f) + (Hash(i + 1200) * 16f);
                float r = 10f + (Hash(i + 1220) * 8f);
                var leaf = look.Trees[i % look.Trees.Length].Lerp(look.Mist, 0.62f);
                Wrapped(c, x, r + 2f, at => c.Circle(V(at, Ridge(at) + 2f), r, leaf));
            }
        }

        // Dunes swap the ridge for two slower waves, which gives smoother crests. The land is
        // painted after the landmarks and treetops, so that it covers their lower parts.
        Land(c, t.Far == FarKind.Dunes ? x => 150f + (14f * Wave(c, x, 2, 0.4f)) + (6f * Wave(c, x, 5, 1.3f)) : Ridge, look.Far, look.FarShade, 120, 200);
        // The castle belongs to one named theme, not to hills in general. It stands 8 pixels below
        // the ridge line so that no gap shows under it.
        if (t.Far == FarKind.Hills && t.Name == SceneryPart.Meadow)
        {
            HazyCastle(c, V(700, Ridge(700) + 8f), 0.55f);
        }
    }

    private static void PaintVolcano(ArtCanvas c, WorldLook look, Vector2 top)
    {
        // The base is fixed at row 200, the height of the far strip, so a change of that height
        // must be made here as well.
        Vector2[] cone = [V(top.X - 300, 200), V(top.X - 36, top.Y + 6), V(top.X - 24, top.Y), V(top.X + 24, top.Y), V(top.X + 36, top.Y + 6), V(top.X + 300, 200)];
        c.Fill(new PolygonShape(cone), Paint.Vertical(look.Hill.Lerp(look.Mist, 0.3f), look.HillShade.Lerp(look.Mist, 0.2f)), V(top.X - 300, top.Y), V(top.X + 300, 200));
        // A translucent layer over the right flank only, so the light seems to come from the left.
        c.Polygon([V(top.X, top.Y), V(top.X + 24, top.Y), V(top.X + 36, top.Y + 6), V(top.X + 300, 200), V(top.X + 90, 200)], look.FarRim.WithAlpha(120));
        GlowDisc(c, top + V(0, 4), 90, look.Glow, 0.65f);
        c.Ellipse(top + V(0, 3), V(24, 5), Paint.Vertical(Palette.Lava.Light, Palette.Lava.Dark));
        // With the top at (600, 40) the streams end at rows 190 and 170. The ridge there is never
        // lower than 164, so it covers their ends.
        foreach (var (a, b) in new[] { (top + V(-10, 6), top + V(-70, 150)), (top + V(12, 6), top + V(60, 130)) })
        {
            c.Line(a, b, 6f, Palette.Lava.Dark.WithAlpha(200));
            c.Line(a, b, 2.5f, Palette.Lava.Light);
        }
    }

    /// <summary>The near land: rimmed hills with what grows on them, or rock with glowing cracks.</summary>
    private static void PaintWorldNear(ArtCanvas c, SceneryTheme t)
    {
        var look = t.Look;
        float Hill(float x) => 78f + (13f * Wave(c, x, 4, 2.2f)) + (8f * Wave(c, x, 9, 0.8f));
        for (int i = 0; i < 22; i++)
        {
            float x = (i * c.Width / 22f) + (Hash(i + 1300) * 40f);
            float s = 0.7f + (Hash(i + 1320) * 0.6f);
            // Things are painted before the hill with their feet three pixels under its line, so
            // the hill covers the feet and they look rooted.
            Wrapped(c, x, 40f, at => NearThing(c, t, V(at, Hill(at) + 3f), s, i));
        }

        RimmedLand(c, Hill, look.Mid, look.MidShade, 60, 200, look.MidRim, 2.5f);
        if (t.Props == PropKind.LavaRocks)
        {
            for (int i = 0; i < 9; i++)
            {
                float x = (i * c.Width / 9f) + (Hash(i + 1340) * 80f);
                float y = Hill(x) + 30f + (Hash(i + 1360) * 60f);
                // A crack runs only to the right, up to 52 pixels from its start, which the reach
                // of 60 covers. The wide faint line under the thin one makes the glow.
                Wrapped(c, x, 60f, at =>
                {
                    c.Line(V(at, y), V(at + 40, y + 12), 5f, look.Lamp.WithAlpha(90));
                    c.Line(V(at, y), V(at + 40, y + 12), 2f, look.Lamp);
                    c.Line(V(at + 40, y + 12), V(at + 52, y + 34), 2f, look.Lamp);
                });
            }
        }
    }

    /// <summary>One small thing on the near hills, its foot at <paramref name="foot"/>.</summary>
    private static void NearThing(ArtCanvas c, SceneryTheme t, Vector2 foot, float s, int i)
    {
        var look = t.Look;
        switch (t.Props)
        {
            case PropKind.Pines:
                Pine(c, foot + V(0, 4), 46f * s, look.Trees[i % look.Trees.Length].Lerp(look.Mist, 0.2f), 1.5f, snow: true);
                break;
            case PropKind.LavaRocks:
                c.Polygon([foot + V(-8 * s, 2), foot + V(-3 * s, -34 * s), foot + V(2 * s, -38 * s), foot + V(8 * s, 2)], look.MidShade);
                break;
            case PropKind.Cacti:
                c.Ellipse(foot + V(0, 2), V(14 * s, 7 * s), look.MidRim);
                break;
            default:
                // Every third thing is a bush-coloured clump and the rest take turns through the
                // tree colours. The remainder needs at least one tree colour in the theme; an
                // empty list would throw.
                var leaf = i % 3 == 0 ? look.Bush : look.Trees[i % look.Trees.Length].Lerp(look.Mist, 0.15f);
                DistantTree(c, foot - V(0, 12 * s), V(15 * s, 13 * s), V(-4 * s, -4 * s), V(8 * s, 6 * s), leaf, look.BushLit, look.Trunk);
                break;
        }
    }

    /// <summary>The props along the back edge of the field, feet on the strip's bottom, hidden by the ground's top.</summary>
    private static void PaintWorldProps(ArtCanvas c, SceneryTheme t)
    {
        const int Count = 6;
        float foot = c.Height - 8f;
        for (int i = 0; i < Count; i++)
        {
            // Six slots of 256 pixels, with a shift of up to 45 either way, keep neighbouring
            // props at least 166 pixels apart at their feet.
            float x = ((i + 0.5f) * c.Width / Count) + ((Hash(i + 1400) - 0.5f) * 90f);
            float s = 0.8f + (Hash(i + 1420) * 0.4f);
            Wrapped(c, x, 110f, at => Prop(c, t, V(at, foot), s, i));
        }
    }

    private static void Prop(ArtCanvas c, SceneryTheme t, Vector2 foot, float s, int i)
    {
        var look = t.Look;
        // Read before the kind is known, so even a theme whose props are rocks needs at least one
        // tree colour.
        var leaf = look.Trees[i % look.Trees.Length];
        switch (t.Props)
        {
            case PropKind.RoundTrees:
                RoundTree(c, foot, 52f * s, leaf, 3f, i * 7);
                break;
            case PropKind.Pines:
                Pine(c, foot, 140f * s, leaf, 3f, snow: true);
                c.Ellipse(foot + V(0, 2), V(36 * s, 6), Palette.Ice.Dark.WithAlpha(140));
                break;
            case PropKind.LavaRocks:
                LavaRock(c, foot, 34f * s, look, i);
                break;
            case PropKind.Cacti:
                // Even props are cacti and odd ones boulders, so the six on a strip split three
                // and three.
                if (i % 2 == 0)
                {
                    Cactus(c, foot, 100f * s, leaf);
                }
                else
                {
                    c.Ellipse(foot + V(0, -14 * s), V(36 * s, 20 * s), Ink);
                    c.Ellipse(foot + V(0, -14 * s), V(33 * s, 17 * s), Paint.Vertical(look.Far, look.FarRim));
                    c.Ellipse(foot + V(-8 * s, -22 * s), V(14 * s, 6 * s), look.FarShade.WithAlpha(160));
                }

                break;
        }
    }

    /// <summary>A dark boulder of cooled lava, cracked with glowing seams, and now and then a dead tree beside it.</summary>
    private static void LavaRock(ArtCanvas c, Vector2 foot, float r, WorldLook look, int i)
    {
        // Odd rocks get the dead tree. It is drawn before the boulder, which then hides the foot
        // of the trunk.
        if (i % 2 == 1)
        {
            var top = foot + V(6, -r * 3.2f);
            c.Line(foot, top, 9f, Ink);
            c.Line(foot, top, 6f, look.Trunk);
            // Each pair is how far up the trunk a branch starts and where it goes. The start
            // scales with the rock, but the branch length is in fixed pixels.
            foreach (var (from, to) in new[] { (0.45f, V(-30, -26)), (0.65f, V(26, -22)), (0.8f, V(-18, -16)) })
            {
                var at = Vector2.Lerp(foot, top, from);
                c.Line(at, at + to, 6f, Ink);
                c.Line(at, at + to, 3.5f, look.Trunk);
            }
        }

        var centre = foot + V(0, -r * 0.7f);
        c.Ellipse(centre, V((r * 1.3f) + 3f, (r * 0.8f) + 3f), Ink);
        c.Ellipse(centre, V(r * 1.3f, r * 0.8f), Paint.Vertical(Palette.VolcanicRock.Light, Palette.VolcanicRock.Dark));
        GlowDisc(c, centre + V(4, 2), r * 1.2f, look.Glow, 0.35f);
        c.Line(centre + V(-r * 0.8f, -r * 0.1f), centre + V(r * 0.1f, r * 0.3f), 3f, look.Lamp);
        c.Line(centre + V(r * 0.1f, r * 0.3f), centre + V(r * 0.6f, -r * 0.3f), 2.5f, look.Lamp);
    }

    /// <summary>A saguaro: a ribbed column with two raised arms.</summary>
    private static void Cactus(ArtCanvas c, Vector2 foot, float h, Rgba green)
    {
        // All parts scale from the height: at 100 the trunk is 16 wide and each arm 12.8.
        float w = h * 0.16f;
        void Column(Vector2 min, Vector2 max, float radius)
        {
            // The ink goes three pixels past the left, right and top but not the bottom, so no
            // dark line closes the foot.
            c.RoundedRect(min - V(3, 3), max + V(3, 0), radius + 3f, Ink);
            c.RoundedRect(min, max, radius, Paint.Vertical(green.Shade(0.12f), green.Shade(-0.2f)));
            c.Line(V((min.X + max.X) / 2f, min.Y + radius), V((min.X + max.X) / 2f, max.Y - 2f), 1.5f, green.Shade(-0.3f));
        }

        Column(foot + V(-w * 1.9f, -h * 0.62f), foot + V(-w * 1.1f, -h * 0.3f), w * 0.4f);
        Column(foot + V(-w * 1.9f, -h * 0.34f), foot + V(-w * 0.2f, -h * 0.26f), w * 0.3f);
        Column(foot + V(w * 1.1f, -h * 0.76f), foot + V(w * 1.9f, -h * 0.44f), w * 0.4f);
        Column(foot + V(w * 0.2f, -h * 0.48f), foot + V(w * 1.9f, -h * 0.4f), w * 0.3f);
        // The trunk comes last to cover the inner ends of both arms, which reach in to 0.2 of the
        // width while the trunk extends to 0.5.
        Column(foot + V(-w * 0.5f, -h), foot + V(w * 0.5f, 0), w * 0.5f);
    }

    /// <summary>The field: its top edge behind the walkers, the road they walk, the ground in front.</summary>
    private static void PaintWorldGround(ArtCanvas c, SceneryTheme t)
    {
        var look = t.Look;
        // The three curves stay in order from top to bottom: the field's edge lies in 7 to 17, the
        // road's upper edge in 29 to 35 and its lower edge in 97 to 103. The scatter below relies
        // on these gaps.
        float Top(float x) => 12f + (3f * Wave(c, x, 6, 0.3f)) + (2f * Wave(c, x, 13, 1.7f));
        float Upper(float x) => 32f + (3f * Wave(c, x, 5, 0.5f));
        float Lower(float x) => 100f + (3f * Wave(c, x, 4, 2f));
        RimmedLand(c, Top, look.Ground, look.GroundShade, 10, 172, look.GroundRim, 2.5f);
        Band(c, x => Upper(x) - 3f, x => Lower(x) + 3f, look.RoadEdge, look.RoadEdgeShade);
        Band(c, Upper, Lower, look.Road, look.RoadShade);
        Band(c, x => Upper(x) + 14f, x => Upper(x) + 16f, look.RoadShade.Shade(-0.15f), look.RoadShade.Shade(-0.15f));

        // pebbles on the road, specks in the field (flowers, fallen leaves, snow glints, embers, shells)
        for (int i = 0; i < 46; i++)
        {
            float x0 = Hash(i * 3) * c.Width;
            float r = 2.5f + (Hash((i * 3) + 2) * 3f);
            Wrapped(c, x0, 12f, x =>
            {
                // The height may be worked out from x here because both road curves repeat every
                // width, and the random part comes from the index, so a wrapped copy matches its
                // partner.
                float y = Upper(x) + 8f + (Hash((i * 3) + 1) * (Lower(x) - Upper(x) - 16f));
                c.Ellipse(V(x, y + 1), V(r * 1.4f, r), look.RoadEdge.WithAlpha(200));
                c.Ellipse(V(x - 0.5f, y - 0.5f), V(r * 1.1f, r * 0.7f), look.Road.Shade(0.15f));
            });
        }

        for (int i = 0; i < 60; i++)
        {
            float x0 = Hash(i + 1500) * c.Width;
            var speck = t.Specks[i % t.Specks.Length];
            Wrapped(c, x0, 8f, x =>
            {
                // Every third speck goes behind the road, where at least two pixels of room remain
                // after the margins. The others go in front, no lower than row 169 of 172.
                float y = i % 3 == 0 ? Top(x) + 6f + (Hash(i + 1520) * (Upper(x) - Top(x) - 10f)) : Lower(x) + 10f + (Hash(i + 1520) * 56f);
                // Blossoms are tested first, so a theme with round trees outside a forest gets
                // them even if it glows. Glowing themes get a dot with a faint halo, the rest a
                // flat fleck.
                if (t.Props == PropKind.RoundTrees && t.Far != FarKind.Forest)
                {
                    Blossom(c, V(x, y), speck);
                }
                else if (t.Glowing)
                {
                    c.Circle(V(x, y), 4f, speck.WithAlpha(70));
                    c.Circle(V(x, y), 1.6f, speck);
                }
                else
                {
                    c.Ellipse(V(x, y), V(4.5f, 2.2f), speck);
                }
            });
        }

        for (int i = 0; i < 40; i++)
        {
            float x0 = (i * c.Width / 40f) + (Hash(i + 1600) * 14f);
            Wrapped(c, x0, 14f, x => Tuft(c, V(x, Upper(x) - 1f), 0.9f, look.Tufts, spread: 0f));
            // The front row is shifted by 18, about half the spacing of 38.4, so the two rows of
            // tufts do not line up.
            Wrapped(c, x0 + 18f, 14f, x => Tuft(c, V(x, Lower(x) + 5f), 1f, look.Tufts, spread: 0f));
        }
    }

    /// <summary>The river in its channel: dark banks cut into the field, the water (or lava) between them.</summary>
    private static void PaintWorldWater(ArtCanvas c, SceneryTheme t)
    {
        var look = t.Look;
        var w = t.Water;
        float h = c.Height;
        c.Polygon([V(10, 0), V(246, 0), V(222, h), V(34, h)], Ink, 2f);
        c.Fill(new PolygonShape([V(10, 0), V(246, 0), V(222, h), V(34, h)]), Paint.Vertical(look.GroundShade.Shade(-0.25f), look.GroundRim), V(10, 0), V(246, h));
        // The river sits inside the bank, 16 pixels in on each side at the top and 10 at the
        // bottom, and starts 16 rows down, so the bank stays visible around it.
        Vector2[] river = [V(26, 16), V(230, 16), V(212, h), V(44, h)];
        c.Fill(new PolygonShape(river), Paint.Vertical(w.Base, w.Shadow), V(26, 16), V(230, h));
        if (t.Glowing)
        {
            GlowDisc(c, V(128, 60), 110, w.Light, 0.5f);
            // Dark plates of crust float on the lava. They go on before the ripples, which then
            // run across them.
            foreach (var (x, y, rx) in new[] { (70f, 50f, 22f), (150f, 84f, 30f), (110f, 130f, 24f), (180f, 40f, 18f) })
            {
                c.Ellipse(V(x, y), V(rx, rx * 0.35f), Palette.VolcanicRock.Dark.WithAlpha(220));
            }
        }

        for (int i = 0; i < 9; i++)
        {
            float y = 26f + (i * 17f);
            float x = 50f + (Hash(i + 1700) * 120f);
            c.Line(V(x, y), V(x + 30f + (Hash(i + 1710) * 30f), y), 2.5f, w.Light.WithAlpha(t.Glowing ? (byte)230 : (byte)170));
        }

        c.Line(V(26, 17), V(230, 17), 3f, w.Light);
    }

    /// <summary>What drifts in the world's air: a petal, a leaf, a snowflake, an ember, a grain of blown sand.</summary>
    private static void PaintWorldFleck(ArtCanvas c, SceneryTheme t)
    {
        var at = V(32, 32);
        var speck = t.Specks[0];
        // The fleck follows the far land, not the props. Only the forest case reads a second tree
        // colour, so a forest theme needs at least two.
        switch (t.Far)
        {
            case FarKind.Forest:
                var leaf = t.Look.Trees[1];
                // Turning the sampled point turns the leaf, and taking 2 off the distance grows it
                // into an outline. The fill below must use the same angle and size, and the vein
                // runs close to that angle.
                c.Fill(p => Sdf.Ellipse(Sdf.Rotate(p, at, 35f), at, V(26, 13)) - 2f, Ink, V(0, 0), V(64, 64));
                c.Fill(p => Sdf.Ellipse(Sdf.Rotate(p, at, 35f), at, V(26, 13)), Paint.Vertical(leaf.Shade(0.15f), leaf.Shade(-0.2f)), V(0, 0), V(64, 64));
                c.Line(at + V(-18, -12), at + V(18, 12), 2.5f, leaf.Shade(-0.35f));
                break;
            case FarKind.Peaks:
                GlowDisc(c, at, 30, Palette.White, 0.7f);
                c.Star(at, 18, 6, 6, 0f, Palette.White);
                c.Circle(at, 8, Palette.White);
                break;
            case FarKind.Volcano:
            case FarKind.Dunes:
                GlowDisc(c, at, 31, speck, t.Glowing ? 1f : 0.8f);
                c.Circle(at, t.Glowing ? 9 : 12, speck.Shade(0.3f));
                break;
            default:
                c.Ellipse(at, V(24, 15), speck.Shade(-0.15f));
                c.Ellipse(at + V(-3, -3), V(17, 9), speck);
                break;
        }
    }

    /// <summary>The bridge the walkers cross: its deck top is a third down the picture, on the walkers' line.</summary>
    private static void PaintWorldBridge(ArtCanvas c, SceneryTheme t)
    {
        // Deck, planks and joints are placed from this row, but the arches' centres, the posts'
        // tops and the rails are fixed, so changing it alone shifts the deck against them.
        const float Deck = 47f;
        float w = c.Width;
        bool stone = t.Bridge == BridgeKind.Stone;
        var ramp = stone ? (t.Glowing ? Palette.VolcanicRock : Palette.Stone) : Palette.Wood;
        if (stone)
        {
            // The arch is centred on the canvas's bottom edge, so only its upper half shows. Rings
            // 30 and 24 thick leave three pixels of ink on each side.
            c.EllipseRing(V(w / 2f, 152), V(196, 90), 30, Ink);
            c.EllipseRing(V(w / 2f, 152), V(196, 90), 24, Paint.Vertical(ramp.Light, ramp.Dark));
            for (int i = 0; i < 9; i++)
            {
                // Joints fall at 190, 210 and so on to 350 degrees, which is the upper half
                // because y points down. They run from 12 inside to 12 outside the arch's middle
                // line, the full thickness of the 24 pixel ring.
                float a = 180f + (i * 20f) + 10f;
                var dir = Sdf.Dir(a);
                c.Line(V(w / 2f, 152) + (dir * V(184, 78)), V(w / 2f, 152) + (dir * V(208, 102)), 2f, ramp.Shadow);
            }

            c.RoundedRect(V(8, Deck - 26), V(w - 8, Deck + 24), 6, Ink);
            c.RoundedRect(V(12, Deck - 22), V(w - 12, Deck + 20), 4, Paint.Vertical(ramp.Light, ramp.Base));
            for (int i = 0; i < 12; i++)
            {
                float x = 12f + (i * (w - 24f) / 12f);
                c.Line(V(x, Deck - 22), V(x, Deck - 2), 2f, ramp.Shadow);
                // The lower joints are moved 20 pixels, about half of a 40.7 pixel block, so the
                // courses overlap like laid stone.
                c.Line(V(x + 20f, Deck + 2), V(x + 20f, Deck + 20), 2f, ramp.Shadow);
            }

            c.Line(V(12, Deck), V(w - 12, Deck), 2.5f, ramp.Shadow);
            if (t.Glowing)
            {
                c.Line(V(40, Deck + 12), V(w - 40, Deck + 12), 2f, Palette.Lava.Light.WithAlpha(160));
            }

            // Stone ends here; everything below is for timber, so a glowing theme has no effect on
            // a wooden bridge.
            return;
        }

        // timber: an arched beam under the deck, posts and two rails above it
        c.EllipseRing(V(w / 2f, 160), V(210, 100), 18, Ink);
        c.EllipseRing(V(w / 2f, 160), V(210, 100), 12, Paint.Vertical(ramp.Base, ramp.Dark));
        for (int i = 0; i < 9; i++)
        {
            // Nine posts have eight gaps between them, hence the division by 8: they run from 24
            // to w - 24, 58 pixels apart at a width of 512.
            float x = 24f + (i * (w - 48f) / 8f);
            c.RoundedRect(V(x - 6, 4), V(x + 6, Deck + 6), 3, Ink);
            c.RoundedRect(V(x - 4, 6), V(x + 4, Deck + 4), 2, Paint.Vertical(ramp.Light, ramp.Dark));
        }

        foreach (float y in new[] { 12f, 30f })
        {
            c.RoundedRect(V(14, y - 5), V(w - 14, y + 5), 4, Ink);
            c.RoundedRect(V(16, y - 3), V(w - 16, y + 3), 3, ramp.Light);
        }

        // Painted after the posts to cover their feet, which end at Deck + 6.
        c.RoundedRect(V(4, Deck - 4), V(w - 4, Deck + 18), 5, Ink);
        c.RoundedRect(V(7, Deck - 1), V(w - 7, Deck + 15), 4, Paint.Vertical(ramp.Light, ramp.Base));
        // Runs from 1 to 15, because 16 planks have 15 joints and the ends need none.
        for (int i = 1; i < 16; i++)
        {
            float x = 7f + (i * (w - 14f) / 16f);
            c.Line(V(x, Deck), V(x, Deck + 14), 1.5f, ramp.Shadow);
        }

        // Snow goes on last so that it lies over the finished deck and upper rail. Any other kind
        // that is not stone stays bare timber.
        if (t.Bridge == BridgeKind.SnowyWood)
        {
            c.RoundedRect(V(6, Deck - 6), V(w - 6, Deck + 1), 3, Palette.White);
            c.RoundedRect(V(14, 4), V(w - 14, 10), 3, Palette.White);
        }
    }
}
