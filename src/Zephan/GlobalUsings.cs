global using System.Numerics;
global using Zephan.Board;
global using Zephan.Engine;
global using Zephan.Rewards;
global using Zephan.Level;
global using Zephan.LevelUI;
global using Zephan.Core;
global using Zephan.PlayerData;
