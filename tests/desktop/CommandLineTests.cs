/*
 * Checks how command lines and replay scripts are parsed, and that each mistake is answered with a
 * message that helps the user to mend it.
 */
using Tesk.Desktop;

namespace Tesk.Tests.Host;

public sealed class CommandLineTests
{
    [Fact]
    public void SettingsRepeatAndKeepTheirEqualsSigns()
    {
        // The later "a=" wins over "a=1" and leaves an empty value, and only the first equals sign
        // splits a pair. The level comes before its game, so their order must not matter.
        LaunchOptions options = CommandLine.Parse("--level 3 --set a=1 --set url=x?y=z --set a= --game rope".Split(' '));
        Assert.Equal(new() { ["level"] = "3", ["a"] = "", ["url"] = "x?y=z", ["game"] = "rope" }, options.Settings);
    }

    [Theory]
    [InlineData("--fast", "unknown option")]
    [InlineData("--data", "needs a value")]
    [InlineData("--data --headless", "needs a value")]
    [InlineData("--size 0x720", "1280x720")]
    [InlineData("--size 99999x720", "1280x720")]
    [InlineData("--lang xx", "en, cn")]
    [InlineData("--server 127.0.0.1", "a port")]
    [InlineData("--set =1", "KEY=VALUE")]
    [InlineData("--game chess", "skirrow")]
    [InlineData("--game rope --level -1", "whole number")]
    [InlineData("--level 2", "needs --game")]
    [InlineData("--replay nowhere.txt", "nowhere.txt")]
    public void ABadOptionIsExplained(string line, string explanation) =>
        Assert.Contains(explanation, Assert.Throws<UsageException>(() => CommandLine.Parse(line.Split(' '))).Message);

    /// <summary>
    /// A coordinate missing, one too many, an unknown verb, a negative time, a number that is none,
    /// a shot without a name, and a time alone. The comment line counts, which makes the bad line
    /// the third.
    /// </summary>
    [Theory]
    [InlineData("1 down 5")]
    [InlineData("1 down 5 6 7")]
    [InlineData("1 tap 5 6")]
    [InlineData("-1 quit")]
    [InlineData("1 move NaN 6")]
    [InlineData("1 shot")]
    [InlineData("1")]
    public void ABadReplayLineIsNamed(string line) =>
        Assert.StartsWith(
            "line 3 ", Assert.Throws<FormatException>(() => Replay.Parse(["# fine", "0\tmove  1 2", line])).Message);
}
