global using Vessic.Scenes;
global using static Vessic.Scenes.Kit;
