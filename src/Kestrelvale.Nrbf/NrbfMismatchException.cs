namespace Kestrelvale.Nrbf;

/// <summary>A decoded stream that does not fit the expected classes; readers turn it into a refusal.</summary>
public sealed class NrbfMismatchException(string message) : Exception(message);
