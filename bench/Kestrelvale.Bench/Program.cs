using BenchmarkDotNet.Running;

// Every benchmark of the assembly; pick with --filter, e.g. --filter '*ProfileRecord*' --job short.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
