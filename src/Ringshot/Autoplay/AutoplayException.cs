namespace Ringshot.Autoplay;

/// <summary>Autoplay could not go on (a level that does not load or never ends): reported in one line, exit 1.</summary>
public sealed class AutoplayException(string message) : Exception(message);
