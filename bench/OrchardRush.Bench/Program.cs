/*
 * Writes the sound table when asked to, otherwise runs the chosen benchmarks.
 */
using BenchmarkDotNet.Running;
using OrchardRush.Bench;

if (args is [SoundTable.Command, string directory])
    SoundTable.Write(directory);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
