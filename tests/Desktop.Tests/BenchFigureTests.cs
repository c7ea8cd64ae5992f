/*
 * Pins how bench figures are judged, from one ratio, through the summary over many, to figures a
 * child process hands back as text lines.
 */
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
        // Plain double division gives infinity for 48 over 0 but NaN for 0 over 0, so the expected
        // 0 needs a case of its own.
        Assert.Equal((ratio, within), (f.Ratio, f.WithinBudget));
        Assert.Equal(within, !f.ToString().Contains("over budget"));
    }

    [Fact]
    public void The_summary_counts_the_figures_within_budget_and_fails_on_any_over()
    {
        var text = new StringWriter();
        var all = new List<Figure> { new("a", 1, "ms", 2), new("b", 3, "ms", 2), new("c", 0, "bytes", 0) };
        // Only b is over (3 against 2); c passes as 0 against 0. One figure over is enough to
        // return 1.
        Assert.Equal(1, BenchRunner.Summary(all, text));
        Assert.Equal("2 of 3 within budget", text.ToString().Trim());
        Assert.Equal(0, BenchRunner.Summary(all.Take(1).ToList(), TextWriter.Null));
    }

    [Fact]
    public void A_window_bench_in_its_own_process_hands_back_its_figures_and_a_failure_when_it_dies()
    {
        var a = new Figure("window-a", 12.5, "ms/frame", 1000.0 / 60.0);
        var b = new Figure("window-b", 3, "bytes/frame", 0);
        var passed = new StringWriter();
        // The note between the figures is no figure line, so it goes to the writer. The budget
        // 1000/60 has no short decimal form, so equality needs the text to carry the double in
        // full.
        var read = BenchRunner.ReadChild(new StringReader(BenchRunner.ChildLineOf(a) + "\nwindow: a note\n" + BenchRunner.ChildLineOf(b) + "\n"), passed);
        Assert.Equal(new[] { a, b }, read);
        Assert.Equal("window: a note", passed.ToString().Trim());

        Assert.Equal(new[] { a, b }, BenchRunner.Ended("window", 0, new List<Figure> { a, b }));
        // killed by a signal part way: what it measured stays, and the suite's summary counts the crash as over budget
        var crashed = BenchRunner.Ended("window", 139, new List<Figure> { a });
        Assert.Equal(2, crashed.Count);
        Assert.False(crashed[1].WithinBudget);
        // window-a is within budget (12.5 against about 16.67), so the 1 comes from the entry
        // Ended added for the non-zero status.
        Assert.Equal(1, BenchRunner.Summary(crashed, TextWriter.Null));
    }
}
