global using System.Numerics;
global using Talevo.Engine.Drawing;
global using Talevo.Engine.Input;
global using Talevo.Engine.Layouts;
global using Talevo.Engine.Routines;
global using Talevo.Engine.Runtime;
global using Talevo.Engine.Storage;
global using Talevo.Engine.Tree;
