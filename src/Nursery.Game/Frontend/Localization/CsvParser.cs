using System.Text;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// Reads comma-separated tables as spreadsheets write them: a field in double quotes may hold
/// commas, line breaks and doubled quotes. Strict about broken quoting, so a bad edit shows up
/// as a clear error with its line instead of shifted texts.
/// </summary>
public static class CsvParser
{
    /// <summary>Rows in order; blank lines are skipped. Throws <see cref="InvalidDataException"/> on broken quoting.</summary>
    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        var fields = new List<string>();
        var field = new StringBuilder();
        int line = 1;
        int i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        bool rowHasContent = false;

        while (i < text.Length)
        {
            char c = text[i];
            if (c == '"')
            {
                if (field.Length > 0)
                    throw new InvalidDataException($"line {line}: a quote inside an unquoted field");
                int startLine = line;
                i++;
                while (true)
                {
                    if (i >= text.Length)
                        throw new InvalidDataException($"line {startLine}: a quoted field is never closed");
                    char q = text[i];
                    if (q == '"')
                    {
                        if (i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i += 2; continue; }
                        i++;
                        break;
                    }
                    if (q == '\n') line++;
                    if (q == '\r' && i + 1 < text.Length && text[i + 1] == '\n') { i++; continue; }
                    field.Append(q);
                    i++;
                }
                rowHasContent = true;
                if (i < text.Length && text[i] != ',' && text[i] != '\n' && text[i] != '\r')
                    throw new InvalidDataException($"line {line}: text after a closing quote");
                continue;
            }
            if (c == ',')
            {
                fields.Add(field.ToString());
                field.Clear();
                rowHasContent = true;
                i++;
                continue;
            }
            if (c == '\r' || c == '\n')
            {
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
                EndRow(rows, fields, field, ref rowHasContent);
                line++;
                i++;
                continue;
            }
            field.Append(c);
            rowHasContent = true;
            i++;
        }
        EndRow(rows, fields, field, ref rowHasContent);
        return rows;
    }

    static void EndRow(List<string[]> rows, List<string> fields, StringBuilder field, ref bool rowHasContent)
    {
        if (rowHasContent)
        {
            fields.Add(field.ToString());
            rows.Add(fields.ToArray());
        }
        fields.Clear();
        field.Clear();
        rowHasContent = false;
    }
}
