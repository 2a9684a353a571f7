/*
 * Selects the browser command and the default folder layout.
 */
namespace EscapeHall.Platform.Device;

internal enum HostOs
{
    Linux,
    MacOS,
    Windows,
}
