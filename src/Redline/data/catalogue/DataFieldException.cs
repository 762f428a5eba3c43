/// <summary>A field of a data file that is missing or holds the wrong kind of value.</summary>
internal sealed class DataFieldException(string field, string problem) : Exception($"{field}: {problem}")
{
    public string Field { get; } = field;
    public string Problem { get; } = problem;
}
