using System.CommandLine;
using System.CommandLine.Parsing;

namespace SumTower.Desktop.Host;

/// <summary>
/// What is wrong with a command line, told as one plain line each: the option and what it wants, never the parser's
/// own words with .NET type names in them.
/// </summary>
public static class CommandLineErrors
{
    /// <summary>The lines for a parse that failed, one per problem, in the order the parser found them.</summary>
    public static List<string> Describe(ParseResult parse)
    {
        var lines = new List<string>();
        foreach (var error in parse.Errors)
        {
            string line = error.SymbolResult switch
            {
                OptionResult { Option: var option } => $"sumtower: {option.Name} needs {Wants(option)}.",
                _ when parse.UnmatchedTokens.Count > 0 => $"sumtower: '{parse.UnmatchedTokens[0]}' is not an option; --help lists them.",
                _ => "sumtower: " + error.Message,
            };
            if (!lines.Contains(line))
            {
                lines.Add(line);
            }
        }

        return lines;
    }

    /// <summary>What an option takes, from its help name (e.g. "a value: NAME", "two values: FAMILY FILE").</summary>
    private static string Wants(Option option)
    {
        bool two = option.Arity.MinimumNumberOfValues >= 2;
        return option.HelpName is { } name ? (two ? "two values: " : "a value: ") + name : two ? "two values" : "a value";
    }

    /// <summary>A whole number option given as text: null when absent, an error line when it is not a number.</summary>
    public static bool TryWholeNumber(string option, string? text, out int? value, out string? error)
    {
        value = null;
        error = null;
        if (text is null)
        {
            return true;
        }

        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n))
        {
            value = n;
            return true;
        }

        error = $"sumtower: {option} must be a whole number, not '{text}'.";
        return false;
    }

    /// <summary>The options given with --headless that only a window uses, as one error line; null when there are none.</summary>
    public static string? NotForHeadless(bool screenshot, bool fullscreen, bool window)
    {
        var names = new List<string>();
        if (screenshot)
        {
            names.Add("--screenshot");
        }

        if (fullscreen)
        {
            names.Add("--fullscreen");
        }

        if (window)
        {
            names.Add("--window");
        }

        return names.Count == 0
            ? null
            : $"sumtower: {string.Join(", ", names)} {(names.Count == 1 ? "does" : "do")} not apply to --headless, which opens no window.";
    }
}
