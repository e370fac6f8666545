// The game's feature namespaces the tests reach into across folders; each test file keeps only its own namespace.
global using Wallward.Game.Battle;
global using Wallward.Game.Combat;
global using Wallward.Game.Classic;
global using Wallward.Game.Core;
global using Wallward.Game.Dev;
global using Wallward.Game.Diary;
global using Wallward.Game.Enemies;
global using Wallward.Game.Menu;
global using Wallward.Game.Options;
global using Wallward.Game.Progression;
global using Wallward.Game.Promotion;
global using Wallward.Game.Services;
global using Wallward.Game.Stages;
global using Wallward.Game.Ui;
global using Wallward.Game.Upgrade;
global using Wallward.Game.Weapons;

// Shared test worlds and folders.
global using Wallward.Game.Tests.Core;
global using Wallward.Game.Texts;
