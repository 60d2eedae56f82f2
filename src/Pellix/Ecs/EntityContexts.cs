using Pellix.Engine.Entities;

// The simulation's contexts; their classes are generated from the component declarations beside this file.
[assembly: EntityContexts("Pellix.Ecs", "Game", "Ball", "Block", "Border", "Action", "Service", "Input")]
