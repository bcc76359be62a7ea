/*
 * Hands the command line to BenchmarkDotNet, which picks and runs this assembly's benchmarks.
 */
using BenchmarkDotNet.Running;
using Hoofbeat.Save.Bench;

BenchmarkSwitcher.FromAssembly(typeof(SaveFileBench).Assembly).Run(args);
