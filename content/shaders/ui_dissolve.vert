#include "ui.vert"
