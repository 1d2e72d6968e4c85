/*
 * Checks the plain-text views of the models that ModelReport makes, and writes them to the test
 * output for a person to read. One test describes the templates in ModelCatalog line by line, and
 * the other draws an animal from the side as characters and counts where the ink falls.
 */
using Xunit.Abstractions;

public sealed class ModelReportTests
{
    private readonly ITestOutputHelper output;

    public ModelReportTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_text_report_lists_every_model_with_its_size()
    {
        var scene = new Scene(1, Log.ForTests());
        var all = ModelCatalog.All();
        var lines = new List<string>();
        foreach (var template in all)
        {
            var root = scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            lines.Add(ModelReport.Describe(root));
            scene.Destroy(root);
        }
        output.WriteLine(string.Join("\n", lines));

        Assert.Equal(all.Count, lines.Count);
        // The space after the name keeps "mouse.player" and other tinted bodies from matching.
        Assert.Contains(lines, l => l.StartsWith("mouse ", StringComparison.Ordinal) && l.Contains("h 0.40", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("dragon ", StringComparison.Ordinal) && l.Contains("h 4.80", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("fox")]
    [InlineData("stag")]
    [InlineData("wolf")]
    [InlineData("dragon")]
    public void A_side_sketch_shows_the_animal_standing_with_its_head_forward(string name)
    {
        var (_, root) = ModelTestKit.Build(AnimalModels.Get(name));
        string sketch = ModelReport.Sketch(root, 48, 16);
        output.WriteLine(name + "\n" + sketch);
        // Only newlines are trimmed, because trailing spaces belong to the 48-character rows.
        var rows = sketch.TrimEnd('\n').Split('\n');

        Assert.Equal(16, rows.Length);
        Assert.All(rows, r => Assert.Equal(48, r.Length));
        // Feet on the bottom row, and more of the top half drawn in front (right) than behind: the head.
        Assert.Contains(rows[^1], c => c != ' ');
        int front = 0, back = 0;
        for (int r = 0; r < 8; r++)
        {
            // Columns 24 to 47 are the front half, and rows 0 to 7 the upper half.
            front += rows[r][24..].Count(c => c != ' ');
            back += rows[r][..24].Count(c => c != ' ');
        }
        Assert.True(front > back, $"front {front}, back {back}");
    }
}
