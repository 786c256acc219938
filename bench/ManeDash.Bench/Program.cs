/*
 * Runs the benchmarks named on the command line and exits with the runner's code.
 */
using ManeDash.Bench;

return BenchRunner.Run(args, Console.Out);
