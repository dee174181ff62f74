global using System.Numerics;
global using Zephan.Engine;
