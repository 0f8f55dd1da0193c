/*
 * Starts the real program once for each bad command line through GameProcess.RunOn and compares
 * exit code, error text and normal output with exact expectations. In a row the first string is
 * the whole message and the rest become the arguments, so a reworded message breaks its row.
 */
namespace SumTower.Desktop.Tests.Smoke;

/// <summary>A wrong command line is told in one plain line naming the option, and nothing runs.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("sumtower: --scene needs a value: NAME.", "--headless", "--scene")]
    [InlineData("sumtower: --data-dir needs a value: DIR.", "--data-dir")]
    [InlineData("sumtower: --contact-sheet needs two values: FAMILY FILE.", "--contact-sheet", "tower")]
    [InlineData("sumtower: --data-dir needs a folder, not an empty name.", "--headless", "--data-dir", "")]
    [InlineData("sumtower: --data-dir needs a folder, not an empty name.", "--headless", "--data-dir", "  ")]
    [InlineData("sumtower: --seed must be a whole number, not 'abc'.", "--headless", "--seed", "abc")]
    [InlineData("sumtower: --frames must be a whole number, not '1e3'.", "--headless", "--frames", "1e3")]
    [InlineData("sumtower: '--bogus' is not an option; --help lists them.", "--bogus")]
    [InlineData("sumtower: --screenshot does not apply to --headless, which opens no window.", "--headless", "--screenshot", "a.png")]
    [InlineData("sumtower: --fullscreen, --window do not apply to --headless, which opens no window.", "--headless", "--fullscreen", "--window", "800x600")]
    public void A_wrong_command_line_is_one_plain_line_and_exit_code_1(string expected, params string[] args)
    {
        // The null display removes DISPLAY from the child's environment, so rows without
        // --headless, such as --bogus, must be refused with no X display to open.
        var (code, output, err) = GameProcess.RunOn(null, args);

        Assert.Equal(1, code);
        // Trim takes off the line ending only, so a second line of error text would still break
        // the equality.
        Assert.Equal(expected, err.Trim());
        Assert.Equal(string.Empty, output);
    }
}
