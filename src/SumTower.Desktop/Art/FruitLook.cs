namespace SumTower.Desktop.Art;

/// <summary>
/// One fruit's colours: its skin outside, and the cut face the blade shows (rind, pith, flesh). A fruit uses only the
/// parts it has; the rest stay unset.
/// </summary>
internal sealed record FruitLook
{
    /// <summary>The skin where the light falls, and toward its rim.</summary>
    public Rgba Skin { get; init; }

    public Rgba SkinEdge { get; init; }

    /// <summary>The cel shadow on the skin's dark side.</summary>
    public Rgba Shade { get; init; }

    /// <summary>Stripes or streaks in the skin.</summary>
    public Rgba Stripe { get; init; }

    /// <summary>The dimples of a citrus peel.</summary>
    public Rgba Pore { get; init; }

    /// <summary>The stalk, lit and shaded.</summary>
    public Rgba Stalk { get; init; }

    public Rgba StalkDark { get; init; }

    /// <summary>The little star where a citrus stalk was, and its heart.</summary>
    public Rgba Calyx { get; init; }

    public Rgba CalyxHeart { get; init; }

    /// <summary>The rind round the cut face, and the pale pith inside it.</summary>
    public Rgba Rind { get; init; }

    public Rgba Pith { get; init; }

    /// <summary>The flesh of the cut face, from its middle to its edge.</summary>
    public Rgba Flesh { get; init; }

    public Rgba FleshEdge { get; init; }

    /// <summary>The lines between a citrus fruit's segments.</summary>
    public Rgba Segment { get; init; }

    /// <summary>An apple's core, its rim, and its pips with their glint.</summary>
    public Rgba Core { get; init; }

    public Rgba CoreRim { get; init; }

    public Rgba Pip { get; init; }

    public Rgba PipGlint { get; init; }
}
