/*
 * Reads a stream line by line and splits each line into fields, which ReadNextRecord leaves in
 * Fields. The three public constructors turn a file, a stream or a string into one stream for the
 * private constructor. Split walks along the line, and TakePlain or TakeQuoted puts one field into
 * the shared _column and returns what is left. A record ends with its line, so a quoted field
 * cannot contain a line break.
 */
using System.Text;

namespace Orvo.Framework;

/// <summary>Reads comma-separated records, one to a line. A line that begins with <c>//</c> is a comment.</summary>
public sealed class CsvReader : IDisposable
{
    private const char Separator = ',';
    private const char Quote = '"';

    private readonly StreamReader _reader;
    private readonly StringBuilder _column = new(100);

    public CsvReader(string filePath, Encoding? encoding = null)
        : this(Type.File, OpenFile(filePath), encoding) { }

    /// <summary>Reads a stream from its beginning, and leaves it open.</summary>
    public CsvReader(Stream stream, Encoding? encoding = null)
        : this(
            Type.Stream,
            stream ?? throw new ArgumentNullException(nameof(stream), "The supplied stream is null."),
            encoding
        ) { }

    /// <summary>
    /// The encoding comes first here, because the other order would give the same signature as the
    /// constructor for a file path.
    /// </summary>
    public CsvReader(Encoding? encoding, string csvContent)
        : this(Type.String, OpenText(csvContent), encoding) { }

    private CsvReader(Type source, Stream stream, Encoding? encoding)
    {
        // The stream must be able to seek. Only a caller's stream is left open on Dispose; those
        // opened here for a file or a string are closed with the reader.
        stream.Position = 0;
        _reader = new StreamReader(stream, encoding ?? Encoding.Default, leaveOpen: source == Type.Stream);
    }

    private enum Type
    {
        File,
        Stream,
        String,
    }

    public bool TrimColumns { get; set; }

    /// <summary>A note for the caller; the reader treats a header like any other record.</summary>
    public bool HasHeaderRow { get; set; }

    /// <summary>The fields of the current record; null for a comment.</summary>
    public List<string>? Fields { get; private set; }

    public int? FieldCount => Fields?.Count;

    /// <summary>Moves on to the next line; false at the end.</summary>
    public bool ReadNextRecord()
    {
        var line = _reader.ReadLine();
        // Fields is null both for a comment and at the end, so a loop must go by the return value.
        // An empty line gives an empty list instead.
        Fields = line is null || line.StartsWith("//", StringComparison.Ordinal) ? null : Split(line);
        return line is not null;
    }

    public void Dispose() => _reader.Dispose();

    private static FileStream OpenFile(string path) =>
        File.Exists(path) ? File.OpenRead(path) : throw new FileNotFoundException($"The file '{path}' does not exist.");

    private static MemoryStream OpenText(string csvContent) =>
        new(
            Encoding.UTF8.GetBytes(
                csvContent ?? throw new ArgumentNullException(nameof(csvContent), "The supplied csvContent is null.")
            )
        );

    private List<string> Split(ReadOnlySpan<char> rest)
    {
        var fields = new List<string>();
        while (!rest.IsEmpty)
        {
            _column.Clear();
            rest = rest[0] == Quote ? TakeQuoted(rest[1..]) : TakePlain(rest);
            // Trimming comes after the quotes are taken off, so it also removes blanks that stood
            // inside them.
            fields.Add(TrimColumns ? _column.ToString().Trim() : _column.ToString());
        }
        return fields;
    }

    private ReadOnlySpan<char> TakePlain(ReadOnlySpan<char> rest)
    {
        // Without a further comma the field takes the rest of the line, and the empty remainder
        // ends the loop in Split.
        var end = rest.IndexOf(Separator);
        _column.Append(end < 0 ? rest : rest[..end]);
        return end < 0 ? [] : rest[(end + 1)..];
    }

    private ReadOnlySpan<char> TakeQuoted(ReadOnlySpan<char> rest)
    {
        // Ends when nothing or just the closing quote is left, so a field whose quote is never
        // closed runs to the end of the line.
        while (rest is not ([] or [Quote]))
        {
            // Only a quote right before a comma closes the field here; a quote before other text
            // is kept as text.
            if (rest is [Quote, Separator, .. var after])
                return after;

            _column.Append(rest[0]);
            // A doubled quote stands for one: from "b,""c""",d the field is b,"c" and d is left
            // over.
            rest = rest[(rest is [Quote, Quote, ..] ? 2 : 1)..];
        }
        return [];
    }
}
