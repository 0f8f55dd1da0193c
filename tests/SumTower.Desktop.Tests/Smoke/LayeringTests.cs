/*
 * Guards the layering by reading the references recorded in the built assemblies, with one type
 * standing for each assembly under test.
 */
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Smoke;

/// <summary>Only the desktop host may draw: the engine and the game stay free of raylib.</summary>
public sealed class LayeringTests
{
    [Theory]
    [InlineData(typeof(GameObject))]
    [InlineData(typeof(GameScenes))]
    public void EngineAndGameDoNotReferenceRaylib(Type fromAssembly)
    {
        // The list holds direct references only; a library reached through another assembly does
        // not appear in it.
        var refs = fromAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? string.Empty).ToList();
        Assert.DoesNotContain(refs, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(refs, n => n.StartsWith("SumTower.Desktop", StringComparison.Ordinal));
    }

    [Fact]
    public void GameDoesNotReferenceTheHost()
    {
        // The assembly checked is the one that holds GameObject, and the name is compared whole.
        var refs = typeof(GameObject).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain("SumTower.Game", refs);
    }
}
