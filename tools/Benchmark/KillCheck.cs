namespace Velmora.Benchmark;
internal sealed class KillCheck(string executable, string scratch) { public bool Run() => executable == scratch; }
