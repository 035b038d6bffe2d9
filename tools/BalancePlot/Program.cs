using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using ScottPlot;

// Draws the balance heat map: the left fighter's win rate for every pair of weapons, rows the left
// fighter's weapon, columns the right fighter's, each cell labelled with its rate. The game's --balance
// writes the data (docs/balance.json) and runs this tool; it can be run again on its own:
//   dotnet run -c Release --project tools/BalancePlot -- docs/balance.json docs/balance.png
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: BalancePlot DATA.json PICTURE.png");
    return 2;
}

HeatMapData data;
try
{
    data = JsonSerializer.Deserialize<HeatMapData>(File.ReadAllText(args[0])) ?? throw new JsonException("no data");
}
catch (Exception ex) when (ex is IOException or JsonException)
{
    Console.Error.WriteLine($"BalancePlot: {args[0]} cannot be read ({ex.Message})");
    return 1;
}
var n = data.weapons.Count;
if (n == 0 || data.leftWinRates.Count != n || data.leftWinRates.Any(row => row.Count != n))
{
    Console.Error.WriteLine($"BalancePlot: {args[0]} needs a square table of win rates, one row and one column per weapon");
    return 1;
}

var rates = new double[n, n];
for (var l = 0; l < n; l++)
    for (var r = 0; r < n; r++) rates[l, r] = data.leftWinRates[l][r] ?? double.NaN;

var plot = new Plot();
var map = plot.Add.Heatmap(rates);
map.Colormap = new ScottPlot.Colormaps.Viridis();
map.ManualRange = new ScottPlot.Range(0, 1);
plot.Add.ColorBar(map);
// Row 0 is drawn at the top: cell (l, r) sits at x = r, y = n - 1 - l.
for (var l = 0; l < n; l++)
    for (var r = 0; r < n; r++)
    {
        var text = double.IsNaN(rates[l, r]) ? "–" : (rates[l, r] * 100).ToString("0", CultureInfo.InvariantCulture) + " %";
        var label = plot.Add.Text(text, r, n - 1 - l);
        label.LabelFontSize = 22;
        label.LabelBold = true;
        label.LabelFontColor = rates[l, r] > 0.6 ? Colors.Black : Colors.White;
        label.LabelAlignment = Alignment.MiddleCenter;
    }
var positions = Enumerable.Range(0, n).Select(i => (double)i).ToArray();
plot.Axes.Bottom.SetTicks(positions, data.weapons.ToArray());
plot.Axes.Left.SetTicks(positions, data.weapons.AsEnumerable().Reverse().ToArray());
plot.Axes.Bottom.TickLabelStyle.FontSize = 18;
plot.Axes.Left.TickLabelStyle.FontSize = 18;
plot.Axes.Margins(0, 0);
plot.XLabel("right fighter's weapon");
plot.YLabel("left fighter's weapon");
plot.Title(data.title);
plot.Axes.Title.Label.FontSize = 15;
var side = Math.Max(160 * n + 260, 640);
plot.SavePng(args[1], side + 120, side);
Console.WriteLine($"BalancePlot: drew {args[1]}");
return 0;

internal sealed class HeatMapData
{
    [JsonInclude] public string title = "";
    [JsonInclude] public List<string> weapons = new();

    /// <summary>[left][right]: the left fighter's win rate, null for a pair not played.</summary>
    [JsonInclude] public List<List<double?>> leftWinRates = new();
}
