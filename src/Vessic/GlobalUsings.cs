global using Analytics;
