global using Talevo.Testing;
