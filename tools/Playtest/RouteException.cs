namespace Velmora.Playtest;

/// <summary>A command could not be carried out, or the game did not do what was expected of it.</summary>
public sealed class RouteException(string message) : Exception(message);
