/*
 * Stops a translation; Main prints the message and returns 1.
 */
namespace EscapeHall.Tools.KeyScript;

public sealed class TranslationException(string message) : Exception(message);
