/*
 * Hands arguments and console streams to DesktopHost.Run, whose result becomes the exit code.
 */
using Quellbrin.Desktop.Host;

return DesktopHost.Run(args, Console.Out, Console.Error);
