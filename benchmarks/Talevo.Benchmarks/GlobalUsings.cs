global using Talevo.Benchmarks.Running;
global using Talevo.Testing;
