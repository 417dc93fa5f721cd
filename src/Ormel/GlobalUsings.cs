global using Ormel;
