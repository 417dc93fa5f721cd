global using Ormel;
global using Ormel.Graphics;
