/*
 * Tests how keys become text in four languages, from reading the strings document to the labels on
 * screen. The scene tests build small canvases, change the language through `LocalizationManager`
 * or a dropdown, and read the labels back. Others call the static lookup directly or feed
 * `StringTable` broken documents and check what survives. The translation table is static and
 * shared by the whole process, so the one test that replaces it must put it back. The closing
 * tests sweep the shipped table and two real scenes for missing or mismatched translations.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using SumTower.Engine;

namespace SumTower.Game.Tests.Text;

public sealed partial class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own folder
    /// and `Dispose` removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sumtower-l10n-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    // a scene with a manager, a keyed label, a label authored with its key as its text, one authored with a plain
    // text, and a dropdown whose options are keys
    private static GameHost Scene(ProgressStore? store = null) => GameTestHost.WithBuilder(
        _ =>
        {
            var canvas = UiKit.CreateCanvas().gameObject;
            canvas.AddComponent<LocalizationManager>();
            UiKit.AddLabel(canvas, "Keyed", TextKeys.Menu_Play, UiKit.Center, Vector2.Zero, new Vector2(300f, 60f));
            Authored(canvas, "Authored", TextKeys.Pause_Title);
            Authored(canvas, "Plain", "Hello there");
            var box = UiKit.AddRect(canvas, "Choice", UiKit.Center, Vector2.Zero, new Vector2(300f, 60f)).gameObject;
            var dropdown = box.AddComponent<Dropdown>();
            dropdown.AddOptions([TextKeys.World_Name1, TextKeys.World_Name2, TextKeys.World_Name3]);
            // Selects the third option without raising an event, so a later test can see whether
            // translating the options keeps the selection.
            dropdown.SetValueWithoutNotify(2);
            box.AddComponent<LocalizedDropdown>();
        },
        store: store);

    /// <summary>
    /// Puts the raw text on the label and adds `LocalizedText` without giving it a key, so the
    /// component has to take the label's text as its key. A text that is not in the table, such as
    /// "Hello there", then shows unchanged.
    /// </summary>
    private static Label Authored(GameObject parent, string name, string text)
    {
        var label = UiKit.AddFigure(parent, name, text, UiKit.Center, Vector2.Zero, new Vector2(300f, 60f));
        label.gameObject.AddComponent<LocalizedText>();
        return label;
    }

    private static string Text(GameHost host, string name) => host.FindAny(name)!.GetComponent<Label>()!.text;

    private static string[] Options(GameHost host) => [.. host.FindAny("Choice")!.GetComponent<Dropdown>()!.options.Select(o => o.text)];

    [Fact]
    public void WithNoStoredLanguageTheFirstTranslationShows()
    {
        using var host = Scene();
        host.Step();

        // Falling back to the first language must not store it; the key stays absent until a
        // language is chosen.
        Assert.False(host.Store.HasKey(ProgressKeys.SelectedLanguage));
        Assert.Equal(("Play", "Paused", "Hello there"), (Text(host, "Keyed"), Text(host, "Authored"), Text(host, "Plain")));
        Assert.Equal(["Green Meadows", "Autumn Woods", "Frost Peaks"], Options(host));
    }

    [Theory]
    [InlineData(1, "Jugar", "Pausa", "Bosque Otoñal")]
    [InlineData(2, "Spielen", "Pause", "Herbstwald")]
    [InlineData(3, "Играть", "Пауза", "Осенний лес")]
    public void SetLanguageTranslatesEveryLiveLabelAndDropdownAtOnceAndLaterLabelsToo(int language, string play, string paused, string autumn)
    {
        using var host = Scene();
        host.Step();
        var dropdown = host.FindAny("Choice")!.GetComponent<Dropdown>()!;

        // No frame is stepped between this call and the checks, so labels and options must be
        // rewritten before `SetLanguage` returns.
        host.Component<LocalizationManager>()!.SetLanguage(language);

        Assert.Equal(language, host.Store.GetInt(ProgressKeys.SelectedLanguage));
        Assert.Equal((play, paused, "Hello there"), (Text(host, "Keyed"), Text(host, "Authored"), Text(host, "Plain")));
        Assert.Equal(autumn, Options(host)[1]);
        // The options are replaced by translated ones, but the selected index must stay at 2.
        Assert.Equal(2, dropdown.value);
        // A label made after the switch must come out translated from the start, without another
        // language change.
        var later = UiKit.AddLabel(host.FindAny("Canvas")!, "Later", TextKeys.Menu_Play, UiKit.Center, Vector2.Zero, new Vector2(300f, 60f));
        Assert.Equal(play, later.text);
    }

    [Fact]
    public void ALabelDestroyedStopsListening()
    {
        using var host = Scene();
        host.Step();
        var manager = host.Component<LocalizationManager>()!;
        var keyed = host.FindAny("Keyed")!;
        // The label is held from before the destruction, since the object can no longer be looked
        // up afterwards.
        var label = keyed.GetComponent<Label>()!;

        // The step carries out the destruction before the language changes. A label still
        // subscribed would then turn to "Spielen".
        Component.Destroy(keyed);
        host.Step();
        manager.SetLanguage(2);

        Assert.Equal("Play", label.text);
    }

    /// <summary>
    /// The lookup is by exact key: "menu_play" and "MENU_PLAY" both miss and come back as they are,
    /// in language 3 as well as in the stored one.
    /// </summary>
    [Theory]
    [InlineData("Menu_Nothing", "Menu_Nothing")]
    [InlineData("menu_play", "menu_play")]
    [InlineData("MENU_PLAY", "MENU_PLAY")]
    [InlineData(TextKeys.Menu_Play, "Play")]
    public void AKeyTheTableLacksShowsItselfAndLetterCaseCounts(string key, string shown)
    {
        using var host = GameTestHost.WithBuilder(_ => { });

        Assert.Equal(shown, LocalizationManager.GetTranslate(key, -1));
        Assert.Equal(shown == key ? key : "Играть", LocalizationManager.GetTranslate(key, 3));
    }

    [Fact]
    public void MinusOneMeansTheStoredLanguageReadOnEveryCall()
    {
        // The scene is empty, with no manager in it, so the static lookup must work from the table
        // and the store alone.
        using var host = GameTestHost.WithBuilder(_ => { });

        host.Store.SetInt(ProgressKeys.SelectedLanguage, 2);
        Assert.Equal("Spielen", LocalizationManager.GetTranslate(TextKeys.Menu_Play, -1));
        // Writes the store directly, without `SetLanguage`. The next lookup must notice, so the
        // language may not be cached between calls.
        host.Store.SetInt(ProgressKeys.SelectedLanguage, 1);
        Assert.Equal("Jugar", LocalizationManager.GetTranslate(TextKeys.Menu_Play, -1));
        // An explicit index wins over the store, which still holds 1 here.
        Assert.Equal("Play", LocalizationManager.GetTranslate(TextKeys.Menu_Play, 0));
    }

    /// <summary>
    /// Each case gives the value picked and the language expected. The rejected values -1, 4 and 5
    /// must leave language 0, the one used when nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    public void TheChooserSwitchesOnlyForZeroToThree(int picked, int language)
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var canvas = UiKit.CreateCanvas().gameObject;
            var dropdown = UiKit.AddRect(canvas, "Languages", UiKit.Center, Vector2.Zero, new Vector2(300f, 60f)).gameObject.AddComponent<Dropdown>();
            // more options than languages, as a badly made scene might give it
            dropdown.AddOptions(["a", "b", "c", "d", "e", "f"]);
            // Starts at 1 without an event, so picking 2 or 3 is a real change and nothing is
            // stored beforehand.
            dropdown.SetValueWithoutNotify(1);
            var chooser = canvas.AddComponent<DropDownChange>();
            chooser.dropdown = dropdown;
            chooser.localizationManager = canvas.AddComponent<LocalizationManager>();
        });
        host.Step();
        var dropdown = host.FindAny("Languages")!.GetComponent<Dropdown>()!;

        // a dropdown clamps its value to its options: a value past them is sent as an event, as the engine would
        if (picked is >= 0 and < 6)
        {
            dropdown.value = picked;
        }
        else
        {
            dropdown.onValueChanged.Invoke(picked);
        }

        Assert.Equal(language, LocalizationManager.SelectedLanguage);
        // A rejected pick must not write the key at all; reading language 0 alone could not tell
        // that from a stored 0.
        Assert.Equal(language != 0, host.Store.HasKey(ProgressKeys.SelectedLanguage));
    }

    [Fact]
    public void TheChooserLetsGoOfItsDropdownWhenDestroyed()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var canvas = UiKit.CreateCanvas().gameObject;
            var box = UiKit.AddRect(canvas, "Languages", UiKit.Center, Vector2.Zero, new Vector2(300f, 60f)).gameObject;
            box.AddComponent<Dropdown>().AddOptions(["a", "b", "c", "d"]);
            var chooser = box.AddComponent<DropDownChange>();
            chooser.dropdown = box.GetComponent<Dropdown>();
            chooser.localizationManager = canvas.AddComponent<LocalizationManager>();
        });
        host.Step();
        var dropdown = host.FindAny("Languages")!.GetComponent<Dropdown>()!;
        // The count of one shows that the chooser subscribed. Without this check the zero below
        // would also pass for a chooser that never listened.
        Assert.Equal(1, dropdown.onValueChanged.listenerCount);

        // Destroys only the chooser, not the dropdown beside it, so the listener must be removed
        // by the chooser itself.
        Component.Destroy(host.Component<DropDownChange>()!);
        host.Step();

        Assert.Equal(0, dropdown.onValueChanged.listenerCount);
    }

    [Fact]
    public void TheDemonstrationReKeysItsLabelAndDropdown()
    {
        using var host = Scene();
        host.Step();
        var demo = host.FindAny("Canvas")!.AddComponent<LocalizationTest>();
        // The demonstration works on the components it is handed, so both references must be set
        // before its methods run.
        demo.text = host.FindAny("Keyed")!.GetComponent<LocalizedText>();
        demo.dropdown = host.FindAny("Choice")!.GetComponent<LocalizedDropdown>();

        demo.LocalizeText();
        demo.LocalizeDropdown();

        // the demonstration's keys are not the game's: they show as themselves
        Assert.Equal("Text2_Key", Text(host, "Keyed"));
        Assert.Equal(["Blue_Key", "Green_Key", "Black_Key"], Options(host));
    }

    [Fact]
    public void TheTableIsBuiltOncePerProcessAndALaterManagersDocumentIsNotRead()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var manager = new GameObject("Manager").AddComponent<LocalizationManager>();
            // Gives a known key a different text, so reading this document would show as "Go!"
            // instead of "Play".
            manager.textFile = """<Keys><Key Name="Menu_Play"><Translates><English>Go!</English></Translates></Key></Keys>""";
        });
        host.Step();

        // Compares references: the manager must expose the very table the game text uses, not an
        // equal copy.
        Assert.Same(GameText.Table.Translations, LocalizationManager.localization);
        Assert.Equal("Play", LocalizationManager.GetTranslate(TextKeys.Menu_Play, 0));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Texts:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are no document, a key without a name, and a document that ends too early. In the
    /// second, the key before the faulty one is still used, hence "Go"; in the others the key
    /// itself shows.
    /// </summary>
    [Theory]
    [InlineData(null, "no strings document given", "Menu_Play")]
    [InlineData("<Keys><Key Name=\"Menu_Play\"><Translates><E>Go</E></Translates></Key><Key/></Keys>", "has no \"Name\" attribute", "Go")]
    [InlineData("<Keys><Key Name=\"Menu_Play\">", "the strings document, line 1", "Menu_Play")]
    public void TheFirstManagerOfAProcessWithoutATableReadsItsDocumentAndABrokenOneShowsKeysWithOneWarning(string? document, string warning, string play)
    {
        // the process's table is set aside for this test and put back after it
        var field = typeof(LocalizationManager).GetField("table", BindingFlags.NonPublic | BindingFlags.Static)!;
        var kept = field.GetValue(null);
        try
        {
            using var host = GameTestHost.WithBuilder(_ =>
            {
                // Cleared inside the builder, just before the manager is added, so that this
                // manager finds no table and has to read its own document.
                field.SetValue(null, null);
                new GameObject("Manager").AddComponent<LocalizationManager>().textFile = document;
            });

            Assert.Equal(play, LocalizationManager.GetTranslate(TextKeys.Menu_Play, -1));
            // This key is in none of the documents, so it must show as itself rather than come
            // from the shipped strings.
            Assert.Equal(TextKeys.Menu_Shop, LocalizationManager.GetTranslate(TextKeys.Menu_Shop, -1));
            var only = Assert.Single(host.LogLines, l => l.Contains("Texts:", StringComparison.Ordinal));
            Assert.Contains(warning, only, StringComparison.Ordinal);
        }
        finally
        {
            // Restores the shared table even when a check fails; otherwise later tests in the same
            // process would look up their texts in the broken one.
            field.SetValue(null, kept);
        }
    }

    [Fact]
    public void ADocumentThatBreaksTheFormatKeepsTheKeysBeforeTheBreak()
    {
        var table = StringTable.Empty();
        const string Xml = """
            <Keys>
              <Key Name="One"><Translates><E>1</E><S>uno</S></Translates></Key>
              <Key Name="One"><Translates><E>one</E><S>uno</S></Translates></Key>
              <Key><Translates><E>lost</E></Translates></Key>
              <Key Name="Three"><Translates><E>three</E></Translates></Key>
            </Keys>
            """;

        Assert.False(StringTable.Fill(table, Xml, "fixture", out string problem));

        Assert.Contains("line 4", problem, StringComparison.Ordinal);
        // Reading stops at the break. "Three" comes back as its own key with a capital T, not as
        // the text "three" that follows the faulty entry.
        Assert.Equal(("one", "uno", "Three"), (table.Get("One"), table.Get("One", 1), table.Get("Three")));
    }

    /// <summary>
    /// `{0}` is filled in with the address of a local file. The last case needs no file: its
    /// entities multiply, 10 characters, then 100, then 1000.
    /// </summary>
    public static TheoryData<string, string> HostileDocuments() => new()
    {
        { "an external entity", "<!DOCTYPE Keys [<!ENTITY secret SYSTEM \"{0}\">]><Keys><Key Name=\"A\"><Translates><E>&secret;</E></Translates></Key></Keys>" },
        { "an external DTD", "<!DOCTYPE Keys SYSTEM \"{0}\"><Keys/>" },
        { "a parameter entity", "<!DOCTYPE Keys [<!ENTITY % p SYSTEM \"{0}\"> %p;]><Keys/>" },
        { "entity expansion", "<!DOCTYPE Keys [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\"><!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\">]><Keys><Key Name=\"A\"><Translates><E>&c;</E></Translates></Key></Keys>" },
    };

    [Theory]
    [MemberData(nameof(HostileDocuments))]
    public void ADocumentWithADtdIsRefusedWithoutReadingAnyOtherFile(string what, string template)
    {
        string secret = Path.Combine(folder, "secret.txt");
        File.WriteAllText(secret, "SECRET");
        // The document takes the file name the loader uses and lies next to the file it refers to,
        // so a resolved reference would find real content.
        string besideGame = Path.Combine(folder, StringTable.FileName);
        File.WriteAllText(besideGame, template.Replace("{0}", new Uri(secret).AbsoluteUri, StringComparison.Ordinal));
        // Taken before loading, so that the comparison at the end can show whether the referenced
        // file was opened.
        var before = File.GetLastAccessTimeUtc(secret);
        var warnings = new List<string>();

        var table = StringTable.Load(besideGame, warnings.Add);

        // The whole document is refused, not just the reference: the result is the shipped table
        // itself, the same instance.
        Assert.Same(StringTable.Shipped, table);
        Assert.Contains("DTD", Assert.Single(warnings), StringComparison.Ordinal);
        Assert.DoesNotContain("SECRET", Assert.Single(warnings), StringComparison.Ordinal);
        Assert.Equal(before, File.GetLastAccessTimeUtc(secret));
        // The parameter only labels the case in the test's name; the discard marks it as
        // deliberately unused.
        _ = what;
    }

    // format places must survive translation, or a filled text would lose its number
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Places();

    /// <summary>
    /// These keys are exempt only from the Cyrillic check. They still need four texts with matching
    /// places.
    /// </summary>
    private static readonly HashSet<string> SameInEveryLanguage = new(StringComparer.Ordinal)
    {
        TextKeys.Common_Close, TextKeys.Menu_Title, TextKeys.Battle_Kills,
        TextKeys.Language_English, TextKeys.Language_Spanish, TextKeys.Language_German,
        TextKeys.Svc_Name_Shown,
    };

    [Fact]
    public void EveryKeyHasFourTranslationsWithTheSamePlacesAndRussianIsCyrillic()
    {
        var table = StringTable.Shipped;
        Assert.All(table.Keys, key =>
        {
            var texts = table.Translations[key];
            Assert.Equal(ProgressKeys.LanguageCount, texts.Count);
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), key));
            // Parsing throws on malformed braces, so a bad format string fails here rather than
            // when the game fills it in.
            Assert.All(texts, t => CompositeFormat.Parse(t));
            // The places are sorted, so a translation may reorder them: "{0} of {1}" matches a
            // text with {1} first. The format part belongs to the match, so {0:N0} and {0} count
            // as different.
            var english = Places().Matches(texts[0]).Select(m => m.Value).Order(StringComparer.Ordinal);
            Assert.All(texts, t => Assert.Equal(english, Places().Matches(t).Select(m => m.Value).Order(StringComparer.Ordinal)));
            if (!SameInEveryLanguage.Contains(key))
            {
                // One letter in the range is enough to pass, so texts that mix in digits or Latin
                // names are accepted.
                Assert.True(texts[3].Any(c => c is >= 'А' and <= 'я'), $"{key}: \"{texts[3]}\" has no Russian");
            }
        });
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("G1L01")]
    public void EveryKeyTheSceneShowsHasAllFourTranslations(string scene)
    {
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.CutScene, 2);
        using var host = GameTestHost.WithScene(scene, store: store);
        host.Step(3);
        // Collects the keys from the components in the running scene, both single labels and the
        // options of dropdowns.
        var keys = host.Components<LocalizedText>().Select(t => t.key)
            .Concat(host.Components<LocalizedDropdown>().SelectMany(d => d.keys))
            .ToList();

        // Guards the next check, since `Assert.All` passes on an empty list and a scene without
        // labels would go unnoticed.
        Assert.Contains(TextKeys.Settings_Language, keys);
        Assert.All(keys, key => Assert.Equal(ProgressKeys.LanguageCount, GameText.Table.Translations[key].Count));
    }
}
