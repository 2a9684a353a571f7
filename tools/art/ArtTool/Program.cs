/*
 * Passes the arguments and console writers on; the result becomes the exit code.
 */
using EscapeHall.Tools.Art;

return ArtCommand.Run(args, Console.Out, Console.Error);
