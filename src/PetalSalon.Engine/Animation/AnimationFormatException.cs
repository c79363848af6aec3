namespace PetalSalon.Engine;

/// <summary>An animation file that cannot be read; the message starts with "file:line:".</summary>
public sealed class AnimationFormatException(string message, Exception? inner = null) : Exception(message, inner);
