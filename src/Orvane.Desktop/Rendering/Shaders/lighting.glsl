// Comes before every fragment shader.

uniform vec3 eye;
uniform vec3 toSun;
uniform vec3 daylight;
uniform sampler2DShadow shadowMap;

const vec3 SUN = vec3(0.54, 0.45, 0.26);
const vec3 AMBIENT_BELOW = vec3(0.46, 0.44, 0.60);
const vec3 AMBIENT_ABOVE = vec3(0.60, 0.67, 0.80);
const vec3 FILL = vec3(0.17, 0.15, 0.09); // from the camera's side, so that faces under a hat still read
const vec3 UP = vec3(0.0, 1.0, 0.0);
const vec3 LUMA = vec3(0.299, 0.587, 0.114);

// 1 in the open, 0 in shadow.
float sunlit(vec3 inShadowMap) {
#ifdef SHADOWS
  return texture(shadowMap, inShadowMap);
#else
  return 1.0;
#endif
}

vec3 lightOn(vec3 normal, float sun) {
  vec3 ambient = mix(AMBIENT_BELOW, AMBIENT_ABOVE, normal.y * 0.5 + 0.5) + FILL * max(normal.z, 0.0);
  return (ambient + SUN * max(dot(normal, toSun), 0.0) * sun) * daylight;
}

