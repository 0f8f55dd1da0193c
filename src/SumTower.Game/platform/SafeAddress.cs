namespace SumTower.Game;

/// <summary>
/// The one rule for an address the game may hand to the system's opener: an absolute https address with a host, and
/// nothing in it that a command line or a shell could split, redirect or run.
/// </summary>
public static class SafeAddress
{
    // what a shell or a command line would read as something other than part of one argument
    private const string Refused = "\"'`$;&|<>(){}[]\\^!*";

    public static bool IsAllowed(string? address) =>
        !string.IsNullOrEmpty(address)
        && address.Length <= 2048
        && !address.StartsWith('-')
        && !address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || Refused.Contains(c))
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && uri.Host.Length > 0
        && string.IsNullOrEmpty(uri.UserInfo);
}
