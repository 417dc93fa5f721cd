// Matt and lit at the vertices: the plain lit surface that is asked for by the name "Diffuse", as debug lines and test
// materials do.
#include "lit.frag"
