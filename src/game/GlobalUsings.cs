// The folders of the game call one another freely, so each is in scope everywhere.
global using NodeTree;
global using SaveSystem;
global using Umbrawake.DevTools;
global using Umbrawake.Foundation;
global using Umbrawake.Input;
global using Umbrawake.Platform;
global using Umbrawake.Player;
global using Umbrawake.Presentation;
global using Umbrawake.Units;
global using UmbrawakeUI;
global using Umbrawake.World;
global using BehaviourStateMachine;
global using ScriptedEvents;
global using UmbrawakeDialogue;
global using Umbrawake.Enemies;
