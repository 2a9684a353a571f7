/*
 * Hands the arguments and console streams to BuilderCommand.Run, returning its exit code.
 */
using EscapeHall.Tools.ContentBuilder;

return BuilderCommand.Run(args, Console.Out, Console.Error);
