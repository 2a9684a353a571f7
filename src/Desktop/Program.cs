/*
 * Passes the arguments to DesktopCommandLine.Run, whose result becomes the exit code.
 */
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Content;
using EscapeHall.Desktop.Hosting;

return DesktopCommandLine.Run(args, Launcher.Run, Console.Out, Console.Error, ContentServing.Serve);
