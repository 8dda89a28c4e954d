// The folders of the game call one another freely, so each is in scope everywhere.
global using NodeTree;
global using Umbrawake.Presentation;
global using Umbrawake.Units;
