using ScottPlot;

namespace Wallward.Host.Progress;

/// <summary>
/// The report's plot: the stage reached (top) and the kills (bottom) of every battle against its tier, a point a
/// battle, the tier's median joined by a line within each series.
/// </summary>
public static class ProgressPlot
{
    public const int Width = 1100;
    public const int Height = 760;

    public static void Write(IReadOnlyList<ProgressRow> rows, string path)
    {
        UseSystemFont();
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        Fill(multiplot.GetPlot(0), rows, b => b.Stage, r => r.MedianStage, "stage reached", bottom: false);
        Fill(multiplot.GetPlot(1), rows, b => b.Kills, r => r.MedianKills, "kills per battle", bottom: true);
        multiplot.SavePng(path, Width, Height);
    }

    // The library's default font name may not exist here; the host's own font search finds a file that does.
    private static void UseSystemFont()
    {
        var choice = new Text.FontFinder().Find();
        if (choice == null) return;
        Fonts.AddFontFile("Report", choice.Path);
        Fonts.Default = "Report";
    }

    private static void Fill(Plot plot, IReadOnlyList<ProgressRow> rows, Func<Game.Dev.ProgressResult, double> value,
        Func<ProgressRow, double> median, string title, bool bottom)
    {
        var palette = new ScottPlot.Palettes.Category10();
        var series = rows.Select(r => r.Tier.Series).Distinct().ToList();
        for (var s = 0; s < series.Count; s++)
        {
            var color = palette.GetColor(s);
            var indexed = rows.Select((r, i) => (Row: r, X: (double)i)).Where(p => p.Row.Tier.Series == series[s]).ToList();
            var points = indexed.SelectMany(p => p.Row.Battles.Select((b, k) => (X: p.X + (k - 1) * 0.12, Y: value(b)))).ToList();
            if (points.Count == 0) continue;
            var battles = plot.Add.ScatterPoints(points.Select(p => p.X).ToArray(), points.Select(p => p.Y).ToArray());
            battles.Color = color.WithAlpha(0.55);
            battles.MarkerSize = 6;
            var line = plot.Add.Scatter(indexed.Select(p => p.X).ToArray(), indexed.Select(p => median(p.Row)).ToArray());
            line.Color = color;
            line.LineWidth = 2;
            line.MarkerSize = 7;
            line.LegendText = series[s];
        }
        plot.YLabel(title + " (a point a battle, the line the median)");
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (var i = 0; i < rows.Count; i++) ticks.AddMajor(i, bottom ? rows[i].Tier.Name : "");
        plot.Axes.Bottom.TickGenerator = ticks;
        plot.Axes.Bottom.TickLabelStyle.Rotation = 45;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        plot.Axes.Bottom.MinimumSize = bottom ? 120 : 10;
        // The same margins in both plots keep a tier at one x in both; the right one leaves room for the last label.
        plot.Axes.Left.MinimumSize = 60;
        plot.Axes.Right.MinimumSize = 50;
        plot.Axes.SetLimitsX(-0.6, rows.Count - 0.4);
        // The legend sits in the empty upper right of the stage plot, so both plots keep one width and their tiers line up.
        if (bottom) plot.HideLegend();
        else plot.ShowLegend(Alignment.UpperRight);
    }
}
