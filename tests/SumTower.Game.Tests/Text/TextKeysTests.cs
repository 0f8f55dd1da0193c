/*
 * Keeps the TextKeys constants, the shipped strings table and the copy of the document beside the
 * game in step. The constants are read by reflection, so a new one is checked without touching
 * these tests. Adding or removing a key therefore means changing both the constant and the
 * document.
 */
using System.Reflection;
using System.Text;

namespace SumTower.Game.Tests.Text;

public sealed class TextKeysTests
{
    private static readonly string[] CodeKeys =
    [
        .. typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!),
    ];

    [Fact]
    public void TheDocumentHoldsExactlyTheKeysTheCodeNames()
    {
        var documentKeys = StringTable.Shipped.Keys.ToHashSet(StringComparer.Ordinal);

        var missing = CodeKeys.Where(k => !documentKeys.Contains(k)).ToList();
        var unused = documentKeys.Where(k => !CodeKeys.Contains(k)).ToList();

        Assert.Empty(missing);
        Assert.Empty(unused);
    }

    [Fact]
    public void EachConstantIsSpelledAsItsKey()
    {
        var fields = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral);

        Assert.All(fields, f => Assert.Equal(f.Name, f.GetRawConstantValue()));
    }

    [Fact]
    public void EveryShippedTextIsEnglishFirstAndAValidFormat()
    {
        Assert.All(StringTable.Shipped.Keys, key =>
        {
            string text = StringTable.Shipped.Get(key);
            Assert.False(string.IsNullOrWhiteSpace(text), key);
            // Get answers with the key itself when it finds no translation, so text equal to its
            // key counts as missing.
            Assert.NotEqual(key, text);
            // a text without places parses as a format too; a stray brace would show unfilled
            _ = CompositeFormat.Parse(text);
        });
    }

    [Fact]
    public void TheDocumentBesideTheGameIsTheShippedOne()
    {
        Assert.True(StringTable.TryRead(StringTable.DefaultPath, out var beside, out var problem), problem);

        // Sorting both sides makes the order of keys in the file irrelevant.
        Assert.Equal(StringTable.Shipped.Keys.Order(StringComparer.Ordinal), beside.Keys.Order(StringComparer.Ordinal));
        Assert.All(beside.Keys, k => Assert.Equal(StringTable.Shipped.Get(k), beside.Get(k)));
    }
}
