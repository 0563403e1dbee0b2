namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// An operation written as on paper, one number a line, right-aligned, with the sign in front
/// of the last term of a block and a rule ("---") under it. A digit in brackets, "[7]", is a
/// box that a tile fills; the other digits are written in advance. Three shapes are read:
/// <code>
///   47        47          47
/// + 15      x  3        x 23
/// ----      ----        ----
///   62       141         141
///                      + 940
///                       ----
///                       1081
/// </code>
/// a column sum or difference of any number of terms (a term without a sign adds), a multiplication, and a long
/// multiplication whose partial products (one for each digit of the multiplier, from the
/// units, written with their trailing zeros) add up to the result.
/// </summary>
public sealed class WrittenOperation
{
    public const string Rule = "---";

    readonly List<OperationCell> cells = new();
    readonly List<OperationRow> rows = new();
    readonly List<OperationEquation> equations = new();
    readonly List<int> rowLines = new();   // the text line of each row, for errors

    public IReadOnlyList<OperationCell> Cells => cells;
    public IReadOnlyList<OperationRow> Rows => rows;
    public IReadOnlyList<OperationEquation> Equations => equations;

    /// <summary>The indices of the box cells in reading order: row by row from the top, left to right.</summary>
    public IReadOnlyList<int> Boxes { get; }

    /// <summary>The number of digit columns of the widest line.</summary>
    public int Width { get; }

    WrittenOperation(IReadOnlyList<string> lines)
    {
        var blocks = new List<List<int>> { new() };
        for (int line = 0; line < lines.Count; line++)
        {
            var text = lines[line].Trim();
            if (IsRule(text))
            {
                if (blocks[^1].Count == 0) throw new OperationFormatException(line, "a rule must stand under a line of numbers");
                rows[^1] = rows[^1] with { RuleBelow = true };
                blocks.Add(new());
                continue;
            }
            blocks[^1].Add(rows.Count);
            rowLines.Add(line);
            rows.Add(ReadRow(line, text));
        }
        if (rows.Count == 0) throw new OperationFormatException(0, "the operation has no numbers");
        if (blocks[^1].Count == 0) throw new OperationFormatException(lines.Count - 1, "the operation ends with a rule, not with its result");
        Width = rows.Max(r => r.Cells.Count);
        Boxes = Enumerable.Range(0, cells.Count).Where(c => cells[c].IsBox).ToList();
        ReadShape(blocks, lines.Count - 1);
    }

    public static WrittenOperation Parse(IReadOnlyList<string> lines) => new(lines);

    public static WrittenOperation Parse(string text) => Parse(text.Split('\n').Where(l => l.Trim().Length > 0).ToList());

    static bool IsRule(string text) => text.Length >= 2 && text.All(c => c == '-');

    OperationRow ReadRow(int line, string text)
    {
        char? sign = text.Length > 0 && text[0] is '+' or '-' or 'x' ? text[0] : null;
        var digits = new List<(int Digit, bool IsBox)>();
        var rest = string.Concat((sign == null ? text : text[1..]).Where(c => c != ' '));
        for (int i = 0; i < rest.Length; i++)
        {
            if (char.IsAsciiDigit(rest[i])) digits.Add((rest[i] - '0', false));
            else if (rest[i] == '[' && i + 2 < rest.Length && char.IsAsciiDigit(rest[i + 1]) && rest[i + 2] == ']')
            {
                digits.Add((rest[i + 1] - '0', true));
                i += 2;
            }
            else throw new OperationFormatException(line, $"'{text}' is not a number with its boxes (digits, and one digit in brackets for a box)");
        }
        if (digits.Count == 0) throw new OperationFormatException(line, $"'{text}' holds no digit");
        int row = rows.Count;
        var indices = new List<int>();
        for (int i = 0; i < digits.Count; i++)
        {
            indices.Add(cells.Count);
            cells.Add(new OperationCell(row, digits.Count - 1 - i, digits[i].Digit, digits[i].IsBox));
        }
        return new OperationRow(sign, indices, false);
    }

    OperationFormatException Fail(int row, string message) => new(rowLines[row], message);

    OperationNumber Number(int row) => new(rows[row].Cells);

    void ReadShape(List<List<int>> blocks, int lastLine)
    {
        var terms = blocks[0];
        if (terms.Count < 2) throw Fail(terms[^1], "the operation needs at least two terms above its first rule");
        if (rows[terms[0]].Sign != null) throw Fail(terms[0], "the first term has no sign");
        bool product = rows[terms[^1]].Sign == 'x';
        if (blocks.Count == 2 && !product) ReadSum(terms, blocks[1]);
        else if (blocks.Count == 2) ReadProduct(terms, blocks[1]);
        else if (blocks.Count == 3 && product) ReadLongProduct(terms, blocks[1], blocks[2]);
        else throw new OperationFormatException(lastLine, "expected a sum or difference, a multiplication, or a long multiplication with its partial products");
    }

    void ReadSum(List<int> terms, List<int> result)
    {
        foreach (int row in terms.Skip(1))
            if (rows[row].Sign is not (null or '+' or '-')) throw Fail(row, "a term of a sum carries '+', '-' or no sign (it adds)");
        RequireResult(result);
        equations.Add(new OperationEquation(
            terms.Select(row => new OperationTerm(rows[row].Sign == '-' ? -1 : 1, [Number(row)])).ToList(),
            Number(result[0])));
    }

    void ReadProduct(List<int> terms, List<int> result)
    {
        RequireTwoFactors(terms);
        RequireResult(result);
        equations.Add(new OperationEquation([new OperationTerm(1, [Number(terms[0]), Number(terms[1])])], Number(result[0])));
    }

    void ReadLongProduct(List<int> terms, List<int> partials, List<int> result)
    {
        RequireTwoFactors(terms);
        RequireResult(result);
        var multiplier = rows[terms[1]].Cells;
        if (partials.Count != multiplier.Count)
            throw Fail(partials[^1], $"a multiplier of {multiplier.Count} digits makes {multiplier.Count} partial products, found {partials.Count}");
        for (int i = 0; i < partials.Count; i++)
        {
            if (rows[partials[i]].Sign is not (null or '+') || (i == 0 && rows[partials[i]].Sign != null))
                throw Fail(partials[i], "the partial products are added: only the last may carry '+'");
            // The i-th partial product multiplies by the multiplier's digit of place i, from the units.
            var digit = new OperationNumber([multiplier[multiplier.Count - 1 - i]]);
            equations.Add(new OperationEquation([new OperationTerm(1, [Number(terms[0]), digit])], Number(partials[i])));
        }
        equations.Add(new OperationEquation(partials.Select(row => new OperationTerm(1, [Number(row)])).ToList(), Number(result[0])));
    }

    void RequireTwoFactors(List<int> terms)
    {
        if (terms.Count != 2) throw Fail(terms[^1], "a multiplication has two factors");
    }

    void RequireResult(List<int> result)
    {
        if (result.Count != 1 || rows[result[0]].Sign != null)
            throw Fail(result[^1], "the result is one line without a sign");
    }

    /// <summary>The digits as written: the fixed ones and the ones that belong in the boxes.</summary>
    public int[] WrittenDigits() => cells.Select(c => c.Digit).ToArray();

    /// <summary>The digits of the boxes in reading order (the tiles the level offers).</summary>
    public IReadOnlyList<int> BoxDigits => Boxes.Select(b => cells[b].Digit).ToList();

    /// <summary>True when every equation holds with these digits in the cells.</summary>
    public bool IsTrue(int[] digits) => equations.All(e => e.Holds(cells, digits));

    /// <summary>The digits with a list of box digits (in reading order) put into the boxes.</summary>
    public int[] With(IReadOnlyList<int> boxDigits)
    {
        if (boxDigits.Count != Boxes.Count) throw new ArgumentException($"expected {Boxes.Count} box digits, found {boxDigits.Count}");
        var digits = WrittenDigits();
        for (int i = 0; i < Boxes.Count; i++) digits[Boxes[i]] = boxDigits[i];
        return digits;
    }
}
