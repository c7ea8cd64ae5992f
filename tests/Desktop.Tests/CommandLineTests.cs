/*
 * Checks that CommandLine.Parse reads options into typed values and refuses bad ones with an
 * ArgumentException that opens with the reason.
 */
using Farsight.Desktop;

namespace Farsight.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Test_options_are_read()
    {
        // The value -7 starts with a dash yet must be read as the seed. Level and rank pass only
        // because --data-dir comes with them.
        var c = CommandLine.Parse(new[] { "--headless", "--seed", "-7", "--level", "12", "--rank", "3", "--data-dir", "d" });
        Assert.Equal((-7, 12, 3), (c.Seed, c.Level, c.Rank));
        // Null keeps an absent seed distinct from a seed of 0.
        Assert.Null(CommandLine.Parse(new[] { "--headless" }).Seed);
    }

    [Theory]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window")]
    [InlineData("--level 3", "--level and --rank rewrite the saved progress")]
    [InlineData("--rank 2", "--level and --rank rewrite the saved progress")]
    [InlineData("--level 0 --data-dir d", "--level: '0' is not a whole number from 1 to 119")]
    [InlineData("--rank x --data-dir d", "--rank: 'x' is not a whole number from 1 to 100")]
    [InlineData("--seed 1.5", "--seed: '1.5' is not a whole number")]
    public void Bad_combinations_are_refused_with_a_reason(string args, string expected)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.StartsWith(expected, e.Message);
    }
}
