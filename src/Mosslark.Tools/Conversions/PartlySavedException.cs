namespace Mosslark.Tools.Conversions;

/// <summary>A save failed after one of its copies had replaced its file; the message names which did and which did not.</summary>
public sealed class PartlySavedException(string message, Exception inner) : IOException(message, inner);
