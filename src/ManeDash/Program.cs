/*
 * Hands the arguments and console streams to Launcher and returns its exit code.
 */
using ManeDash;

return Launcher.Run(args, Console.Out, Console.Error);
