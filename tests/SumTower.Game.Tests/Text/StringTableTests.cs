/*
 * Pins down how a strings document is parsed, looked up, formatted and loaded from disk. The
 * lookup tests parse the in-memory Fixture through Table(), while the loading tests write a
 * document into a temporary folder and call StringTable.Load with a callback that collects
 * warnings. A document that cannot be used must yield the shipped table itself, with one warning
 * if something is there and none if the path is empty of any file. One test works on the table
 * held by GameText for the whole process instead.
 */
using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game.Tests.Text;

public sealed class StringTableTests : IDisposable
{
    /// <summary>
    /// The closing quotes set the indentation that is stripped, so the XML declaration lands on the
    /// very first character, where XML requires it. Moving them left would put spaces before it and
    /// make the document invalid.
    /// </summary>
    private const string Fixture = """
        <?xml version="1.0" encoding="utf-8"?>
        <Keys>
          <Key Name="Title"><Translates><English>Upper</English><German>Oben</German></Translates></Key>
          <Key Name="title"><Translates><English>lower</English></Translates></Key>
          <Key Name="TITLE"><Translates><English>SHOUT</English></Translates></Key>
          <Key Name="Twice"><Translates><English>first</English></Translates></Key>
          <!-- a note for translators is no language -->
          <Entry Name="Spaced"><Translates>
              <!-- English -->
              <English> two  words </English>
              <German><b>fett</b> und <i>schräg</i></German>
          </Translates></Entry>
          <Key Name="Twice"><Translates><English>last</English></Translates></Key>
          <Key Name="Count"><Translates><English>{0:N0} of {1}</English></Translates></Key>
          <Key Name="Spoiled"><Translates><English>Level {0</English></Translates></Key>
          <Key Name="Greedy"><Translates><English>{0} and {1}</English></Translates></Key>
        </Keys>
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// folder and Dispose removes it with whatever the case wrote.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sumtower-text-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static StringTable Table()
    {
        // The parser's problem is passed as the assertion message, so a broken fixture says why it
        // failed.
        Assert.True(StringTable.TryParse(Fixture, "fixture", out var table, out var problem), problem);
        return table;
    }

    /// <summary>
    /// Language 0 is English and 1 German, by position within Translates. "title" has no German and
    /// "Title" has no language 7, so both fall back to the first translation. "tItle" matches no
    /// key because case counts, and comes back as itself. "Spaced" shows that the element need not
    /// be called Key, that a comment takes up no language position, that spaces survive and that
    /// inner markup is reduced to its text.
    /// </summary>
    [Theory]
    [InlineData("Title", 0, "Upper")]
    [InlineData("title", 0, "lower")]
    [InlineData("TITLE", 0, "SHOUT")]
    [InlineData("tItle", 0, "tItle")]
    [InlineData("Title", 1, "Oben")]
    [InlineData("Twice", 0, "last")]
    [InlineData("Spaced", 0, " two  words ")]
    [InlineData("Spaced", 1, "fett und schräg")]
    [InlineData("Missing_Key", 0, "Missing_Key")]
    [InlineData("title", 1, "lower")]
    [InlineData("Title", 7, "Upper")]
    public void AKeyShowsItsTranslationItsFirstOneOrItselfWhenTheTableHasNone(string key, int language, string shown)
    {
        Assert.Equal(shown, Table().Get(key, language));
    }

    [Fact]
    public void AKeyGivenTwiceIsOneKey()
    {
        // The second "Twice" replaces the first rather than adding a key, while Title, title and
        // TITLE stay three separate keys.
        Assert.Single(Table().Keys, k => k == "Twice");
        Assert.Equal(3, Table().Keys.Count(k => k.Equals("title", StringComparison.OrdinalIgnoreCase)));
    }

    [Theory]
    [InlineData("Count", "en-US", "1,234 of 5")]
    [InlineData("Count", "de-DE", "1.234 of 5")]
    [InlineData("Count", "", "1,234 of 5")]
    [InlineData("Spoiled", "en-US", "Level {0")]
    [InlineData("Greedy", "en-US", "{0} and {1}")]
    [InlineData("Missing_Key", "en-US", "Missing_Key")]
    public void AFormatFillsItsPlacesInTheCultureAndASpoiledOneShowsUnfilled(string key, string culture, string shown)
    {
        // "Greedy" asks for two places and gets two here only when the arguments are there
        object?[] args = key == "Greedy" ? [1234] : [1234, 5];

        Assert.Equal(shown, Table().Format(CultureInfo.GetCultureInfo(culture), key, args));
    }

    public static TheoryData<string, string, int> BrokenDocuments() => new()
    {
        { "not XML", "<Keys>\n  <Key Name=\"A\"><Translates><English>A</English></Translates>\n</Keys>", 3 },
        { "wrong root", "<?xml version=\"1.0\"?>\n<Strings>\n</Strings>", 2 },
        { "no Name", "<Keys>\n  <Key Name=\"A\"><Translates><English>A</English></Translates></Key>\n  <Key><Translates/></Key>\n</Keys>", 3 },
        { "no Translates", "<Keys>\n\n  <Key Name=\"A\"><English>A</English></Key>\n</Keys>", 3 },
        { "a DTD", "<?xml version=\"1.0\"?>\n<!DOCTYPE Keys [<!ENTITY a \"aaaa\">]>\n<Keys/>", 2 },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void ABrokenDocumentIsReportedOnceWithItsFileAndLineAndTheShippedOneIsUsed(string what, string xml, int line)
    {
        string path = Path.Combine(folder, StringTable.FileName);
        File.WriteAllText(path, xml);
        var log = new DebugLog();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        var table = StringTable.Load(path, log.LogWarning);

        // Same rather than Equal: the fallback is the shared shipped instance, not a second table
        // with the same texts.
        Assert.Same(StringTable.Shipped, table);
        Assert.Equal("Play", table.Get(TextKeys.Menu_Play));
        var only = Assert.Single(sink.Lines);
        Assert.Contains($"{path}, line {line}:", only, StringComparison.Ordinal);
        Assert.EndsWith("Showing the built-in texts instead.", only, StringComparison.Ordinal);
        // The first column only labels the case in the test runner; the discard marks the
        // parameter as used.
        _ = what;
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("too large")]
    [InlineData("a folder")]
    public void OnlyARegularFileOfModestSizeIsRead(string what)
    {
        string path = Path.Combine(folder, StringTable.FileName);
        switch (what)
        {
            case "empty":
                File.WriteAllText(path, string.Empty);
                break;
            case "too large":
                // The two tags add 13 bytes to MaxBytes spaces, one byte each in UTF-8, so the
                // file is just over the limit.
                File.WriteAllText(path, "<Keys>" + new string(' ', StringTable.MaxBytes) + "</Keys>");
                break;
            default:
                // A folder at the path is treated differently from nothing at the path: it has to
                // produce a warning.
                Directory.CreateDirectory(path);
                break;
        }

        var warnings = new List<string>();

        var table = StringTable.Load(path, warnings.Add);

        Assert.Same(StringTable.Shipped, table);
        Assert.Contains(path, Assert.Single(warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void TheProcessReadsItsTableOnceAndKeepsItAcrossRuns()
    {
        // Taken before the scene starts, so that a reload during the run would show up as a
        // different instance.
        var table = GameText.Table;
        var log = new DebugLog();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        using (GameTestHost.WithScene("Loading"))
        {
            Assert.Same(table, GameText.Table);
        }

        Assert.Same(table, GameText.Load(log));
        Assert.Empty(sink.Lines);
    }

    [Fact]
    public void AMissingDocumentQuietlyMeansTheShippedOne()
    {
        var warnings = new List<string>();

        Assert.Same(StringTable.Shipped, StringTable.Load(Path.Combine(folder, "none.xml"), warnings.Add));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AGoodDocumentBesideTheGameIsUsedInsteadOfTheShippedOne()
    {
        string path = Path.Combine(folder, StringTable.FileName);
        File.WriteAllText(path, Fixture);
        var warnings = new List<string>();

        var table = StringTable.Load(path, warnings.Add);

        Assert.Empty(warnings);
        Assert.Equal("last", table.Get("Twice"));
        // The fixture has no Menu_Play, so the key comes back as its own text: a document that
        // loads replaces the shipped table whole and is not topped up from it.
        Assert.Equal(TextKeys.Menu_Play, table.Get(TextKeys.Menu_Play));
    }
}
