global using Trellon.Util;
