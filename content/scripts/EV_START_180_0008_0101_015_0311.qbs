# The deep survey's tier 15 in field_008_101, begun at wave 311: to wave 320, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "The heart, one last time. Finish it."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 311: 6 enemy005b, 4 enemy006d, 2 enemy004a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy006d" "enemy004a" 6 4 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 312: 7 enemy006d, 4 enemy004a, 3 enemy002e, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006d" "enemy004a" "enemy002e" 7 4 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 313: 7 enemy004a, 4 enemy002e, 2 enemy006c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004a" "enemy002e" "enemy006c" 7 4 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 314: 7 enemy002e, 4 enemy006c, 2 enemy009a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002e" "enemy006c" "enemy009a" 7 4 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 315: 7 enemy006c, 4 enemy009a, 2 enemy010a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006c" "enemy009a" "enemy010a" 7 4 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 316: 7 enemy009a, 4 enemy010a, 3 enemy005b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy009a" "enemy010a" "enemy005b" 7 4 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 317: 7 enemy010a, 4 enemy005b, 2 enemy006d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy010a" "enemy005b" "enemy006d" 7 4 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 318: 7 enemy005b, 4 enemy006d, 2 enemy004a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy006d" "enemy004a" 7 4 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 319: 7 enemy006d, 4 enemy004a, 2 enemy002e, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006d" "enemy004a" "enemy002e" 7 4 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 320: 7 enemy004a, 4 enemy002e, 3 enemy006c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004a" "enemy002e" "enemy006c" 7 4 3 5
chara_num_wait 0
# The tier's last wave ends with its boss, alone.
indicator EMERGENCY 0 0
wait 1s
enemy_random "boss001a" "enemy004a" "enemy002e" 1 0 0 1
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# The last wave is down: the survey is over, and what it won goes home with the Warden.
set_chara_control off
caption 999 "That's the bottom of it. Nothing else is coming up. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
