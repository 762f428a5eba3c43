namespace Redline.Platform;

/// <summary>The data folder cannot be used at all; the message is meant for the user.</summary>
public sealed class DataFolderException(string message) : Exception(message);
