/*
 * Tags the argument a handler takes or a call passes.
 */
namespace EscapeHall.Platform.Scenes;

public enum HandlerArgumentKind
{
    /// <summary>
    /// Must stay 0, the Kind of a default HandlerArgument.
    /// </summary>
    None,
    IntValue,
    FloatValue,
    StringValue,
}
