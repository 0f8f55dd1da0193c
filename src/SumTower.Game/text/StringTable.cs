using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace SumTower.Game;

/// <summary>
/// The translations of every text key, read from the strings document: a root "Keys" with one child per key, its
/// attribute "Name" the key and its "Translates" element holding one child per language, in language order. Keys
/// compare exactly (letter case counts); a key given twice keeps its last occurrence. A key the table lacks shows
/// as the key itself, so a missing text is visible but never breaks a screen.
/// </summary>
public sealed class StringTable
{
    public const string FileName = "strings.xml";

    /// <summary>A larger file is not a strings document; reading stops there rather than filling memory.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly Lazy<StringTable> ShippedTable = new(ReadShipped);

    private readonly Dictionary<string, List<string>> translations;

    // texts parsed as formats on first use; null marks a text that is no valid format
    private readonly Dictionary<string, CompositeFormat?> formats = new(StringComparer.Ordinal);

    private StringTable(Dictionary<string, List<string>> translations) => this.translations = translations;

    /// <summary>An empty table, filled in place by <see cref="Fill"/>.</summary>
    public static StringTable Empty() => new(new Dictionary<string, List<string>>(StringComparer.Ordinal));

    /// <summary>Key → translations in language order; the table itself, not a copy.</summary>
    public Dictionary<string, List<string>> Translations => translations;

    /// <summary>Where a replacement document may lie: Content/strings.xml beside the game.</summary>
    public static string DefaultPath => Path.Combine(ContentLoader.DefaultFolder, FileName);

    /// <summary>The document built into the game, used whenever the one beside it is missing or broken.</summary>
    public static StringTable Shipped => ShippedTable.Value;

    /// <summary>Every key, in no particular order.</summary>
    public IEnumerable<string> Keys => translations.Keys;

    public bool Contains(string key) => translations.ContainsKey(key);

    /// <summary>
    /// The translation of <paramref name="key"/> in a language (0 is English); the key itself when the table lacks
    /// it. A key short of that language shows its first translation, so a half-translated file still reads.
    /// </summary>
    public string Get(string key, int language = 0)
    {
        lock (translations)
        {
            if (!translations.TryGetValue(key, out var texts) || texts.Count == 0)
            {
                return key;
            }

            return (uint)language < (uint)texts.Count ? texts[language] : texts[0];
        }
    }

    /// <summary>
    /// The format text of <paramref name="key"/> filled with <paramref name="args"/> in <paramref name="culture"/>.
    /// A format the document spoils (an open brace, a place with no argument) shows unfilled rather than failing
    /// the screen.
    /// </summary>
    public string Format(CultureInfo culture, string key, params object?[] args) => Format(culture, key, 0, args);

    /// <summary>As <see cref="Format(CultureInfo, string, object?[])"/>, in a language.</summary>
    public string Format(CultureInfo culture, string key, int language, params object?[] args)
    {
        string text = Get(key, language);
        var format = Parsed(text);
        if (format is null || format.MinimumArgumentCount > args.Length)
        {
            return text;
        }

        try
        {
            return string.Format(culture, format, args);
        }
        catch (FormatException)
        {
            // a place's own format ({0:…}) may not suit its argument
            return text;
        }
    }

    /// <summary>
    /// The document at <paramref name="path"/> when it is there, else the shipped one. A document that cannot be
    /// used is reported once through <paramref name="warn"/>, naming the file and the line, and the shipped one is used.
    /// </summary>
    public static StringTable Load(string path, Action<string> warn)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return Shipped;
        }

        if (TryRead(path, out var table, out var problem))
        {
            return table;
        }

        warn($"Texts: {problem} Showing the built-in texts instead.");
        return Shipped;
    }

    /// <summary>Reads a document from a file; on failure <paramref name="problem"/> names the file and what is wrong.</summary>
    public static bool TryRead(string path, out StringTable table, out string problem)
    {
        // the content files' rule: a plain file of a sane size, so a pipe or a device never stalls the start
        if (!ContentFileReader.TryRead(path, MaxBytes, out string xml, out string why))
        {
            table = Shipped;
            problem = why + ".";
            return false;
        }

        return TryParse(xml, path, out table, out problem);
    }

    /// <summary>Reads a document's text; <paramref name="source"/> names it in the problem. On failure <paramref name="table"/> is <see cref="Shipped"/>.</summary>
    public static bool TryParse(string xml, string source, out StringTable table, out string problem)
    {
        var parsed = Parse(xml, source, out problem);
        table = parsed ?? Shipped;
        return parsed is not null;
    }

    private static StringTable? Parse(string xml, string source, out string problem)
    {
        var table = Empty();
        return Fill(table, xml, source, out problem) ? table : null;
    }

    /// <summary>
    /// The reader's safe settings: a DTD is refused outright (so no entity is expanded and no other file is ever
    /// opened), there is no resolver, and the text is capped at <see cref="MaxBytes"/>.
    /// </summary>
    public static XmlReaderSettings ReaderSettings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxBytes,
        MaxCharactersFromEntities = 0,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>
    /// Adds the keys of a document to <paramref name="table"/> in document order, a later key replacing an earlier
    /// one. A document that breaks the format stops there: the keys read before it stay, and
    /// <paramref name="problem"/> names the source, the line and what is wrong.
    /// </summary>
    public static bool Fill(StringTable table, string xml, string source, out string problem)
    {
        XDocument document;
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings());
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            problem = $"{source}, line {(e.LineNumber > 0 ? e.LineNumber : DoctypeLine(xml))}: {e.Message}";
            return false;
        }

        var root = document.Root;
        if (root is null || root.Name.LocalName != "Keys")
        {
            problem = $"{source}, line {Line(root)}: the root element must be \"Keys\".";
            return false;
        }

        foreach (var entry in root.Elements())
        {
            if (entry.Attribute("Name")?.Value is not { } key)
            {
                problem = $"{source}, line {Line(entry)}: <{entry.Name.LocalName}> has no \"Name\" attribute.";
                return false;
            }

            if (entry.Element("Translates") is not { } translates)
            {
                problem = $"{source}, line {Line(entry)}: key \"{key}\" has no \"Translates\" element.";
                return false;
            }

            List<string> texts = [.. translates.Nodes().Where(IsTranslation).Select(Text)];
            lock (table.translations)
            {
                table.translations[key] = texts;
            }
        }

        problem = string.Empty;
        return true;
    }

    private CompositeFormat? Parsed(string text)
    {
        lock (formats)
        {
            if (!formats.TryGetValue(text, out var format))
            {
                try
                {
                    format = CompositeFormat.Parse(text);
                }
                catch (FormatException)
                {
                    format = null;
                }

                formats[text] = format;
            }

            return format;
        }
    }

    // comments are notes for translators, and the layout between elements is no text
    private static bool IsTranslation(XNode node) => node is XElement || (node is XText text && !string.IsNullOrWhiteSpace(text.Value));

    private static string Text(XNode node) => node is XElement element ? element.Value : ((XText)node).Value;

    // the refused DTD is the one error the reader reports without a place
    private static int DoctypeLine(string xml)
    {
        int at = xml.IndexOf("<!DOCTYPE", StringComparison.Ordinal);
        return at < 0 ? 1 : xml.AsSpan(0, at).Count('\n') + 1;
    }

    private static int Line(XObject? node) => node is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 1;

    // the shipped document is checked by the tests; a broken one is a broken build
    private static StringTable ReadShipped() =>
        Parse(ContentLoader.ShippedText(FileName), FileName, out var problem) ?? throw new InvalidOperationException(problem);
}
