global using Trellon.DependencyInjection;
global using Trellon.Util;
