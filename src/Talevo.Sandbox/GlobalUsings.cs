global using Talevo.Protocol;
global using Talevo.Protocol.Server;
global using Talevo.Sandbox.Library;
global using Talevo.Sandbox.Sockets;
global using Talevo.Sandbox.Storage;
global using Talevo.Sandbox.Topics;
global using static Talevo.Sandbox.Topics.WireValues;
global using Talevo.Sandbox.Web;
