// The game keeps a namespace per folder; the tests reach across all of them.
global using Spire.Game.Art;
global using Spire.Game.Audio;
global using Spire.Game.Battle;
global using Spire.Game.Content;
global using Spire.Game.Data;
global using Spire.Game.Equipment;
global using Spire.Game.Features;
global using Spire.Game.Guide;
global using Spire.Game.Heroes;
global using Spire.Game.Host;
global using Spire.Game.MainScreen;
global using Spire.Game.Numbers;
global using Spire.Game.Rebirth;
global using Spire.Game.Scenes;
global using Spire.Game.Shell;
global using Spire.Game.Shops;
global using Spire.Game.Skills;
