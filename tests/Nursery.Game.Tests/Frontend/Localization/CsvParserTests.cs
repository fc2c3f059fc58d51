/*
 * Checks CsvParser.Parse on text held in memory: one test compares whole parsed rows, the other
 * expects an InvalidDataException that names the line of the broken quoting.
 */
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

public class CsvParserTests
{
    [Fact]
    public void Quoted_fields_keep_commas_quotes_and_line_breaks()
    {
        // The byte order mark must not stick to "key", the blank line yields no row, and the CRLF
        // inside quotes comes back as a single \n.
        string text = "\uFEFFkey,EN,FR\r\n" +
                      "A,\"one, two\",\"say \"\"hi\"\"\"\r\n" +
                      "\r\n" +
                      "B,\"line 1\r\nline 2\",\n" +
                      "C,,\"\"";

        var rows = CsvParser.Parse(text);

        Assert.Equal(4, rows.Count);
        Assert.Equal(["key", "EN", "FR"], rows[0]);
        Assert.Equal(["A", "one, two", "say \"hi\""], rows[1]);
        Assert.Equal(["B", "line 1\nline 2", ""], rows[2]);
        Assert.Equal(["C", "", ""], rows[3]);
    }

    [Theory]
    [InlineData("key,EN\nA,\"never closed\n", "line 2")]
    [InlineData("key,EN\nA,\"closed\"then text\n", "line 2")]
    [InlineData("key,EN\nA,half\"quoted\"\n", "line 2")]
    [InlineData("key,EN\nA,\"two\nlines\"x\n", "line 3")]
    public void Broken_quoting_is_an_error_naming_its_line(string text, string where)
    {
        var error = Assert.Throws<InvalidDataException>(() => CsvParser.Parse(text));
        Assert.Contains(where, error.Message);
    }
}
