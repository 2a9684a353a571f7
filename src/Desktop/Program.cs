using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Hosting;

return DesktopCommandLine.Run(args, Launcher.Run, Console.Out, Console.Error);
