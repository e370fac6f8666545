using BenchmarkDotNet.Running;
public static class Program { public static void Main(string[] a) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(a); }
