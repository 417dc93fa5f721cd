global using Ormel;
global using Ormel.Animation;
global using Ormel.Audio;
global using Ormel.Graphics;
global using Ormel.Physics;
global using Ormel.UI;
