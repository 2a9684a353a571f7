/*
 * Passes the command line to ContentBench.Run and returns its result as the exit code.
 */
using EscapeHall.Content.Bench;

return ContentBench.Run(args);
