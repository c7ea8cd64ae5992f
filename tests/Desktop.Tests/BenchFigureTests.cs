using Farsight.Bench;

namespace Farsight.Desktop.Tests;

public class BenchFigureTests
{
    [Theory]
    [InlineData(8.0, 16.0, 0.5, true)]
    [InlineData(16.0, 16.0, 1.0, true)]
    [InlineData(20.0, 16.0, 1.25, false)]
    [InlineData(0.0, 0.0, 0.0, true)]                        // a zero budget is met only by zero
    [InlineData(48.0, 0.0, double.PositiveInfinity, false)]
    public void A_ratio_is_cost_over_budget_and_at_most_1_is_within(double value, double budget, double ratio, bool within)
    {
        var f = new Figure("f", value, "ms", budget);
        Assert.Equal((ratio, within), (f.Ratio, f.WithinBudget));
        Assert.Equal(within, !f.ToString().Contains("over budget"));
    }

    [Fact]
    public void The_summary_counts_the_figures_within_budget_and_fails_on_any_over()
    {
        var text = new StringWriter();
        var all = new List<Figure> { new("a", 1, "ms", 2), new("b", 3, "ms", 2), new("c", 0, "bytes", 0) };
        Assert.Equal(1, BenchRunner.Summary(all, text));
        Assert.Equal("2 of 3 within budget", text.ToString().Trim());
        Assert.Equal(0, BenchRunner.Summary(all.Take(1).ToList(), TextWriter.Null));
    }
}
