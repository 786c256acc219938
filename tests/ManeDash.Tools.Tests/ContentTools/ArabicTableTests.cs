/*
 * Keeps the drawn Arabic table in step with its logical source. The first two tests compare the
 * repository's own files, and the last runs the shape-arabic verb on a small table in a temporary
 * folder.
 */
using System.Text.Json;
using ManeDash.ContentTools;

namespace ManeDash.Tools.Tests.ContentTools;

public class ArabicTableTests
{
    [Fact]
    public void DrawnTableIsTheShapedLogicalSource()
    {
        // Regenerate with: dotnet run --project tools/ManeDash.ContentTools -- shape-arabic
        //   content/Localization/source/Arabic.logical.json content/Localization/Arabic.json
        var expected = ShapeArabicCommand.Convert(File.ReadAllText(RepositoryContent.ArabicSourcePath));

        // Compared as whole text, so a difference in spacing or key order fails as well as one in
        // wording.
        Assert.Equal(expected, File.ReadAllText(RepositoryContent.TablePath("Arabic")));
    }

    [Fact]
    public void SourceIsInLogicalOrderAndDrawnTableHasOnlyPresentationForms()
    {
        var source = File.ReadAllText(RepositoryContent.ArabicSourcePath);
        var drawn = string.Concat(RepositoryContent.AllTexts(RepositoryContent.TablePath("Arabic")));

        // ReadAllText strips a byte order mark, U+FEFF, which would otherwise fall in this range.
        Assert.DoesNotContain(source, c => c is >= '\uFE70' and <= '\uFEFF');
        Assert.DoesNotContain(drawn, c => c is >= '\u0621' and <= '\u064A');
        // Without this an empty table would pass, since the check above finds nothing in it.
        Assert.Contains(drawn, c => c is >= '\uFE70' and <= '\uFEFF');
    }

    [Fact]
    public void ShapeVerbWritesTheConvertedTable()
    {
        var folder = Directory.CreateTempSubdirectory("manedash-shape-");
        try
        {
            var input = Path.Combine(folder.FullName, "in.json");
            var output = Path.Combine(folder.FullName, "out.json");
            File.WriteAllText(input, """{"Language": "Arabic", "Texts": {"B": "لا", "A": ["سلام", "x"]}}""");

            var code = ShapeArabicCommand.Run([input, output], TextWriter.Null, TextWriter.Null);

            Assert.Equal(0, code);
            using var doc = JsonDocument.Parse(File.ReadAllText(output));
            var texts = doc.RootElement.GetProperty("Texts");
            // B stands before A in the input, so a verb that sorted its keys would fail here.
            Assert.Equal(["B", "A"], texts.EnumerateObject().Select(p => p.Name));
            // Lam and alef are drawn as one ligature, so two letters become one character.
            Assert.Equal("\uFEFB", texts.GetProperty("B").GetString());
            Assert.Equal(["\uFEE1\uFEFC\uFEB3", "x"], texts.GetProperty("A").EnumerateArray().Select(e => e.GetString()));
            // With the output path left out, the verb must return 2.
            Assert.Equal(2, ShapeArabicCommand.Run([input], TextWriter.Null, TextWriter.Null));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
